namespace Spades.Platform.Ui.Text;

/// <summary>
/// Splits measured items into lines: at explicit breaks, and (when wrapping) at the last break
/// opportunity before the width runs out, or inside a word that is wider than a whole line.
/// Spaces at the end of a line hang past its edge and do not count towards its width.
/// </summary>
internal static class LineBreaker
{
    private const float Tolerance = 0.001f;

    public static List<TextLine> Break(
        List<LayoutItem> items, float maxWidth, bool wrap, bool detectDirection,
        float emptyAscent, float emptyDescent, out bool splitWord)
    {
        splitWord = false;
        var lines = new List<TextLine>();
        var start = 0;
        var width = 0f;
        var lastBreak = -1; // index of the first item that may begin the next line
        var rightToLeft = false;
        var paragraphStart = true;

        for (var i = 0; i < items.Count; i++)
        {
            if (paragraphStart)
            {
                rightToLeft = detectDirection && BidiOrder.ParagraphIsRightToLeft(items, i);
                paragraphStart = false;
            }
            var item = items[i];
            if (item.Kind == ItemKind.Break)
            {
                lines.Add(Close(items, start, i - start, rightToLeft, emptyAscent, emptyDescent));
                start = i + 1;
                width = 0;
                lastBreak = -1;
                paragraphStart = true;
                continue;
            }

            if (item.BreakBefore && i > start) lastBreak = i;
            var overflows = wrap && item.Kind != ItemKind.Space && i > start && width + item.Advance > maxWidth + Tolerance;
            if (overflows)
            {
                int next;
                if (lastBreak > start) next = lastBreak;
                else
                {
                    next = i;
                    splitWord = true;
                }
                lines.Add(Close(items, start, next - start, rightToLeft, emptyAscent, emptyDescent));
                start = next;
                lastBreak = -1;
                width = 0;
                for (var j = start; j < i; j++) width += items[j].Advance;
            }
            width += item.Advance;
            if (item.BreakAfter) lastBreak = i + 1;
        }
        lines.Add(Close(items, start, items.Count - start, rightToLeft, emptyAscent, emptyDescent));
        return lines;
    }

    private static TextLine Close(List<LayoutItem> items, int start, int count, bool rightToLeft, float emptyAscent, float emptyDescent)
    {
        var end = start + count;
        var visibleEnd = end;
        while (visibleEnd > start && items[visibleEnd - 1].Kind == ItemKind.Space) visibleEnd--;
        var width = 0f;
        for (var i = start; i < visibleEnd; i++) width += items[i].Advance;
        float ascent = 0, descent = 0;
        for (var i = start; i < end; i++)
        {
            ascent = Math.Max(ascent, items[i].Ascent);
            descent = Math.Max(descent, items[i].Descent);
        }
        if (count == 0)
        {
            ascent = emptyAscent;
            descent = emptyDescent;
        }
        return new TextLine(start, count, width, ascent, descent, rightToLeft);
    }
}

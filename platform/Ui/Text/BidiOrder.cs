using System.Globalization;

namespace Spades.Platform.Ui.Text;

/// <summary>
/// A small form of the Unicode bidirectional algorithm for one line without embeddings: strong
/// left-to-right and right-to-left letters, numbers (with their separators) kept left to right, neutrals taking the
/// direction of their neighbours, then runs reversed by level. Brackets mirror in right-to-left runs.
/// </summary>
internal static class BidiOrder
{
    private enum Kind : byte { L, R, Number, Neutral }

    public static bool ParagraphIsRightToLeft(List<LayoutItem> items, int from)
    {
        for (var i = from; i < items.Count && items[i].Kind != ItemKind.Break; i++)
        {
            var kind = Classify(items[i]);
            if (kind == Kind.R) return true;
            if (kind == Kind.L) return false;
        }
        return false;
    }

    public static int[] StoredOrder(TextLine line, out byte[] levels)
    {
        levels = new byte[line.Count];
        return Enumerable.Range(line.Start, line.Count).ToArray();
    }

    /// <summary>Item indices of the line in display order, and each item's embedding level (odd: right to left).</summary>
    public static int[] VisualOrder(List<LayoutItem> items, TextLine line, out byte[] levels)
    {
        var n = line.Count;
        var order = new int[n];
        for (var i = 0; i < n; i++) order[i] = line.Start + i;
        levels = new byte[n];
        // An empty line (a paragraph ending in a break) has nothing to order.
        if (n == 0) return order;
        var baseLevel = (byte)(line.RightToLeft ? 1 : 0);

        var kinds = new Kind[n];
        var anyRightToLeft = false;
        for (var i = 0; i < n; i++)
        {
            var item = items[line.Start + i];
            kinds[i] = item.Kind == ItemKind.Glyph && IsMark(item.Codepoint) && i > 0 ? kinds[i - 1] : Classify(item);
            anyRightToLeft |= kinds[i] == Kind.R;
        }
        if (!anyRightToLeft && baseLevel == 0) return order;

        // One separator between two digits belongs to the number, so "1,250.5" keeps its order.
        for (var i = 1; i < n - 1; i++)
        {
            if (kinds[i] == Kind.Neutral && kinds[i - 1] == Kind.Number && kinds[i + 1] == Kind.Number
                && IsNumberSeparator(items[line.Start + i])) kinds[i] = Kind.Number;
        }

        // Numbers after a left-to-right letter (or at the start of a left-to-right line) read as letters.
        var lastStrong = baseLevel == 0 ? Kind.L : Kind.R;
        for (var i = 0; i < n; i++)
        {
            if (kinds[i] is Kind.L or Kind.R) lastStrong = kinds[i];
            else if (kinds[i] == Kind.Number && lastStrong == Kind.L) kinds[i] = Kind.L;
        }

        // Neutrals between two runs of one direction take it; otherwise the line's direction.
        var baseKind = baseLevel == 0 ? Kind.L : Kind.R;
        for (var i = 0; i < n;)
        {
            if (kinds[i] != Kind.Neutral)
            {
                i++;
                continue;
            }
            var end = i;
            while (end < n && kinds[end] == Kind.Neutral) end++;
            var before = i == 0 ? baseKind : Direction(kinds[i - 1]);
            var after = end == n ? baseKind : Direction(kinds[end]);
            var resolved = before == after ? before : baseKind;
            for (var j = i; j < end; j++) kinds[j] = resolved;
            i = end;
        }

        for (var i = 0; i < n; i++)
        {
            levels[i] = (baseLevel, kinds[i]) switch
            {
                (0, Kind.L) => 0,
                (0, Kind.R) => 1,
                (0, _) => 2,
                (_, Kind.R) => 1,
                _ => 2,
            };
        }
        // Spaces at the end of the line keep the line's own level.
        for (var i = n - 1; i >= 0 && items[line.Start + i].Kind == ItemKind.Space; i--) levels[i] = baseLevel;

        var levelOf = new byte[n];
        Array.Copy(levels, levelOf, n);
        var highest = levelOf.Max();
        var lowestOdd = (byte)(levelOf.Where(l => l % 2 == 1).DefaultIfEmpty((byte)1).Min());
        for (var level = highest; level >= lowestOdd && level > 0; level--)
        {
            for (var i = 0; i < n;)
            {
                if (levelOf[i] < level)
                {
                    i++;
                    continue;
                }
                var end = i;
                while (end < n && levelOf[end] >= level) end++;
                Array.Reverse(order, i, end - i);
                Array.Reverse(levelOf, i, end - i);
                i = end;
            }
        }
        // Report levels in display order so callers walk both arrays together.
        levels = levelOf;
        return order;
    }

    public static int Mirror(int codepoint) => codepoint switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '{' => '}',
        '}' => '{',
        '<' => '>',
        '>' => '<',
        '«' => '»',
        '»' => '«',
        _ => codepoint,
    };

    private static Kind Direction(Kind kind) => kind == Kind.L ? Kind.L : Kind.R;

    private static Kind Classify(LayoutItem item)
    {
        if (item.Kind != ItemKind.Glyph) return Kind.Neutral;
        var c = item.Codepoint;
        if (c is >= '0' and <= '9' or >= 0x0660 and <= 0x0669 or >= 0x06F0 and <= 0x06F9) return Kind.Number;
        if (c is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF) return Kind.R;
        if (c > 0xFFFF) return Kind.L;
        return char.IsLetter((char)c) ? Kind.L : Kind.Neutral;
    }

    private static bool IsNumberSeparator(LayoutItem item) =>
        item.Kind == ItemKind.Glyph && item.Codepoint is ',' or '.' or ':' or '/' or 0x066B or 0x066C;

    private static bool IsMark(int codepoint) =>
        codepoint <= 0xFFFF && CharUnicodeInfo.GetUnicodeCategory((char)codepoint) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;
}

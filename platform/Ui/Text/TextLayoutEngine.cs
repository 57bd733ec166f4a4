/*
 * Turns parsed runs into glyph and underline boxes with y running down from the top of the
 * rectangle. Layout picks the font size, either the given one or one found by bisection, and calls
 * Set for each size it tries. Set runs the whole chain: Measure makes one item per character,
 * sprite or break, LineBreaker groups the items into lines, and PlaceLine moves a pen along each
 * line in display order. Line breaking works on the stored order; reordering comes afterwards,
 * line by line. Between calls the engine keeps only the names of the sprites it has warned about.
 */
using System.Text;
using Spades.Platform.Logging;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Platform.Ui.Text;

/// <summary>
/// Sets rich text into a rectangle: measures every character and sprite, breaks lines, shrinks
/// the size when auto-sizing, orders right-to-left runs and places the glyphs.
/// </summary>
public sealed class TextLayoutEngine
{
    private const string Channel = LogChannels.UI;
    /// <summary>
    /// Each step halves the range: between 10 and 50 the last one is 40 / 4096, about 0.01, wide.
    /// </summary>
    private const int AutoSizeSteps = 12;
    /// <summary>
    /// This and the thickness are fractions of the item's font size: at size 50 the line starts 5
    /// below the baseline and is 3 thick.
    /// </summary>
    private const float UnderlineOffset = 0.1f;
    private const float UnderlineThickness = 0.06f;

    private readonly ISpriteSource? _sprites;
    /// <summary>
    /// Auto-sizing can measure one text up to 14 times, so without this set a missing sprite would
    /// fill the log.
    /// </summary>
    private readonly HashSet<string> _reportedSprites = [];

    public TextLayoutEngine(ISpriteSource? sprites = null) => _sprites = sprites;

    public TextLayout Layout(string? markup, FontFamily fonts, TextSettings settings) =>
        Layout(RichTextParser.Parse(markup), fonts, settings);

    public TextLayout Layout(RichText text, FontFamily fonts, TextSettings settings)
    {
        if (text.Runs.Count == 0) return TextLayout.Empty;
        if (!settings.AutoSize) return Set(text, fonts, settings, settings.FontSize);

        // Keeps the range valid when the maximum is set below the minimum.
        var max = Math.Max(settings.MaxFontSize, settings.MinFontSize);
        // Trying the largest size first settles text that fits there in a single pass.
        var largest = Set(text, fonts, settings, max);
        if (largest.Fits) return largest;
        // low is the minimum or a size that fitted, high a size that did not. From 10 to 50 the
        // first try is 30; if it fits the next is 40, otherwise 20.
        float low = settings.MinFontSize, high = max;
        TextLayout? best = null;
        for (var step = 0; step < AutoSizeSteps; step++)
        {
            var size = (low + high) * 0.5f;
            var attempt = Set(text, fonts, settings, size);
            if (attempt.Fits)
            {
                best = attempt;
                low = size;
            }
            else high = size;
        }
        // No tried size fitted, so the minimum is used even if the text overflows; Fits on the
        // result tells the caller.
        return best ?? Set(text, fonts, settings, settings.MinFontSize);
    }

    private TextLayout Set(RichText text, FontFamily fonts, TextSettings settings, float size)
    {
        // Ratio to the reference size, handed to Resolve for runs with a size of their own;
        // without a reference size it is 1.
        var scale = settings.ReferenceSize > 0 ? size / settings.ReferenceSize : 1f;
        var items = Measure(text, fonts, settings, size, scale);
        var regular = fonts.Regular;
        // Metrics come in the font's base size and are scaled here. With base size 32, ascent 24
        // and line height 40, size 16 gives ascent 12 and descent 8.
        var emptyAscent = regular.Ascent * size / regular.BaseSize;
        var emptyDescent = regular.LineHeight * size / regular.BaseSize - emptyAscent;
        var lines = LineBreaker.Break(
            items, settings.Width, settings.WordWrap, settings.Direction == TextDirection.Auto,
            emptyAscent, emptyDescent, out var splitWord);

        // Max throws on an empty list, so Break has to return at least one line even when Measure
        // left out every run.
        var contentWidth = lines.Max(l => l.Width);
        var contentHeight = lines.Sum(l => (l.Ascent + l.Descent) * settings.LineSpacing);
        // With an unbounded side the content's own extent serves as the box; aligning against
        // infinity would give infinite positions.
        var boxWidth = float.IsFinite(settings.Width) ? settings.Width : contentWidth;
        var boxHeight = float.IsFinite(settings.Height) ? settings.Height : contentHeight;
        // The 0.01 absorbs float rounding. A split word counts as not fitting, so auto-sizing goes
        // on shrinking until words stay whole.
        var fits = !splitWord && contentWidth <= settings.Width + 0.01f && contentHeight <= settings.Height + 0.01f;

        // Content taller than the box gives a negative top: 30 in a box of 20 starts at -5 when
        // centred and sticks out equally at both ends.
        var top = settings.VerticalAlign switch
        {
            VerticalAlign.Middle => (boxHeight - contentHeight) * 0.5f,
            VerticalAlign.Bottom => boxHeight - contentHeight,
            _ => 0f,
        };
        var glyphs = new List<PlacedGlyph>(items.Count);
        var underlines = new List<PlacedUnderline>();
        foreach (var line in lines)
        {
            // A line of 60 in a box of 100 starts at 20 when centred and at 40 when set right.
            var left = settings.Align switch
            {
                TextAlign.Center => (boxWidth - line.Width) * 0.5f,
                TextAlign.Right => boxWidth - line.Width,
                _ => 0f,
            };
            PlaceLine(items, line, left, top, settings, glyphs, underlines);
            top += (line.Ascent + line.Descent) * settings.LineSpacing;
        }
        return new TextLayout(glyphs, underlines, size, contentWidth, contentHeight, lines.Count, fits);
    }

    private static void PlaceLine(
        List<LayoutItem> items, TextLine line, float left, float top, TextSettings settings,
        List<PlacedGlyph> glyphs, List<PlacedUnderline> underlines)
    {
        // order[k] is the index in items of the k-th item from the left, and levels[k] is the
        // direction level of that same item.
        var order = settings.Direction == TextDirection.Auto
            ? BidiOrder.VisualOrder(items, line, out var levels)
            : BidiOrder.StoredOrder(line, out levels);
        var baseline = top + line.Ascent;
        var pen = left;
        // Spaces that hang past a left-to-right line's end are not drawn, nor underlined.
        var visibleEnd = line.Start + line.Count;
        while (visibleEnd > line.Start && items[visibleEnd - 1].Kind == ItemKind.Space) visibleEnd--;
        // In a right-to-left line the trailing spaces come first on the left. With left at 40 and
        // 6 of hanging space the pen starts at 34, so the visible text begins at 40.
        if (line.RightToLeft) pen -= HangingWidth(items, line, visibleEnd);

        for (var k = 0; k < order.Length; k++)
        {
            var item = items[order[k]];
            var hangs = order[k] >= visibleEnd;
            switch (item.Kind)
            {
                case ItemKind.Glyph:
                    // An odd level means the character is read right to left.
                    glyphs.Add(PlaceCharacter(item, pen, baseline, levels[k] % 2 == 1));
                    break;
                case ItemKind.Sprite:
                    var height = item.Ascent + item.Descent;
                    var box = new TextBox(pen, baseline - item.Ascent, item.Advance, height);
                    // White keeps the sprite's own colours; only the transparency of the text is
                    // taken over.
                    glyphs.Add(new PlacedGlyph(box, Rgba.White.WithAlpha(settings.Color.A), 0, null, 0, 0, 0, 0, item.Sprite, item.SpriteName));
                    break;
            }
            // Spaces between words are underlined too, which keeps the line unbroken across them.
            if (item.Underline && !hangs && item.Advance > 0) AddUnderline(underlines, item, pen, baseline);
            // Moves for every item, including spaces, which add no glyph.
            pen += item.Advance;
        }
    }

    private static float HangingWidth(List<LayoutItem> items, TextLine line, int visibleEnd)
    {
        var width = 0f;
        for (var i = visibleEnd; i < line.Start + line.Count; i++) width += items[i].Advance;
        return width;
    }

    private static PlacedGlyph PlaceCharacter(LayoutItem item, float pen, float baseline, bool rightToLeft)
    {
        var glyph = item.Glyph;
        var codepoint = item.Codepoint;
        if (rightToLeft)
        {
            var mirrored = BidiOrder.Mirror(codepoint);
            // Brackets and the like turn round in right-to-left text, so "(" is drawn as ")". If
            // the font lacks the mirrored form the original stays; the advance is the measured one
            // either way.
            if (mirrored != codepoint && item.Font!.TryGetGlyph(mirrored, out var mirror))
            {
                glyph = mirror;
                codepoint = mirrored;
            }
        }
        var scale = item.Scale;
        // Glyph offsets count down from the top of the item's own ascent, so sizes mixed in one
        // line still share the baseline.
        var lineTop = baseline - item.Ascent;
        var box = new TextBox(pen + glyph.OffsetX * scale, lineTop + glyph.OffsetY * scale, glyph.Width * scale, glyph.Height * scale);
        return new PlacedGlyph(box, item.Color, codepoint, item.Font, glyph.U0, glyph.V0, glyph.U1, glyph.V1, OwnColor: item.OwnColor);
    }

    private static void AddUnderline(List<PlacedUnderline> underlines, LayoutItem item, float pen, float baseline)
    {
        // At least 1 thick, so small text keeps a visible line: size 10 would give only 0.6.
        var thickness = Math.Max(1f, item.Size * UnderlineThickness);
        var box = new TextBox(pen, baseline + item.Size * UnderlineOffset, item.Advance, thickness);
        if (underlines.Count > 0)
        {
            var last = underlines[^1];
            // Extends the previous box when this item carries straight on from it: boxes at 0 and
            // 8, each 8 wide, become one of 16. A change of colour, size or line starts a new box.
            if (last.Color == item.Color && last.OwnColor == item.OwnColor && Math.Abs(last.Box.Right - pen) < 0.01f && last.Box.Y == box.Y && last.Box.Height == box.Height)
            {
                underlines[^1] = last with { Box = last.Box with { Width = last.Box.Width + item.Advance } };
                return;
            }
        }
        underlines.Add(new PlacedUnderline(box, item.Color, item.OwnColor));
    }

    private List<LayoutItem> Measure(RichText text, FontFamily fonts, TextSettings settings, float baseSize, float scale)
    {
        var items = new List<LayoutItem>();
        foreach (var run in text.Runs)
        {
            var size = run.Style.Size?.Resolve(baseSize, scale) ?? baseSize;
            // A tag's colour is faded by the text's own alpha: 0.5 within a text at 0.5 gives
            // 0.25.
            var color = run.Style.Color is { } c ? c.WithAlpha(c.A * settings.Color.A) : settings.Color;
            var font = fonts.Face(run.Style.Bold);
            var fontScale = size / font.BaseSize;
            var ascent = font.Ascent * fontScale;
            var descent = font.LineHeight * fontScale - ascent;
            var item = new LayoutItem
            {
                Font = font,
                Size = size,
                Ascent = ascent,
                Descent = descent,
                Color = color,
                OwnColor = run.Style.Color is not null,
                Underline = run.Style.Underline,
            };
            switch (run.Kind)
            {
                case RunKind.LineBreak:
                    item.Kind = ItemKind.Break;
                    items.Add(item);
                    break;
                case RunKind.Sprite:
                    if (TryMeasureSprite(run, settings, ref item)) items.Add(item);
                    break;
                default:
                    AddCharacters(run.Text, item, items);
                    break;
            }
        }
        return items;
    }

    private bool TryMeasureSprite(RichTextRun run, TextSettings settings, ref LayoutItem item)
    {
        // Without a sprite source every sprite counts as unknown; it is left out and takes up no
        // width.
        if (_sprites is null || !_sprites.TryGetSprite(run.Atlas, run.Text, out var sprite))
        {
            if (_reportedSprites.Add(run.Text)) Log.Warning(Channel, $"Text names an unknown sprite \"{run.Text}\"; it is left out");
            return false;
        }
        var height = item.Size * settings.SpriteScale;
        // Divides the sprite's height about the baseline as the font does, and must be read before
        // Ascent is overwritten. Ascent 15 and descent 5 give 0.75, so a sprite 24 high stands 18
        // above and 6 below.
        var share = item.Ascent / (item.Ascent + item.Descent);
        item.Kind = ItemKind.Sprite;
        item.Sprite = sprite;
        item.SpriteName = run.Text;
        // Keeps the proportions: a 64 by 32 sprite at height 24 is 48 wide. A sprite of zero
        // height gets a square space instead of a division by zero.
        item.Advance = sprite.Height > 0 ? height * sprite.Width / sprite.Height : height;
        item.Ascent = height * share;
        item.Descent = height - item.Ascent;
        item.BreakBefore = true;
        item.BreakAfter = true;
        return true;
    }

    private static void AddCharacters(string text, LayoutItem style, List<LayoutItem> items)
    {
        var font = style.Font!;
        var scale = style.Scale;
        // Runes keep a surrogate pair together as one item.
        foreach (var rune in text.EnumerateRunes())
        {
            var codepoint = rune.Value;
            var item = style;
            // A tab is as wide as one space and has no tab stops.
            if (codepoint == '\t') codepoint = ' ';
            if (!font.TryGetGlyph(codepoint, out var glyph))
            {
                // A character the font lacks shows as the replacement mark rather than vanishing.
                if (!font.TryGetGlyph(FontCharset.ReplacementCharacter, out glyph)) continue;
            }
            // Stays the written character even where the replacement mark is drawn.
            item.Codepoint = codepoint;
            item.Glyph = glyph;
            item.Advance = glyph.Advance * scale;
            // The no-break space 0xA0 counts as a glyph, so it allows no line break after it and
            // is not trimmed at a line's end.
            item.Kind = codepoint == ' ' || (Rune.IsWhiteSpace(rune) && codepoint != 0xA0) ? ItemKind.Space : ItemKind.Glyph;
            item.BreakAfter = item.Kind == ItemKind.Space || IsIdeographic(codepoint);
            item.BreakBefore = IsIdeographic(codepoint);
            items.Add(item);
        }
    }

    /// <summary>
    /// Wider than its name: the ranges also take in kana and Hangul, so such text may break between
    /// any two of these characters without spaces.
    /// </summary>
    private static bool IsIdeographic(int codepoint) =>
        codepoint is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0x20000 and <= 0x2FFFF;
}

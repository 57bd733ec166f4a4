namespace Spades.Platform.Ui.Text;

/// <summary>The result of setting a text: positioned glyphs in text space and the measures used.</summary>
public sealed class TextLayout
{
    public static readonly TextLayout Empty = new([], [], 0f, 0f, 0f, 0, true);

    public TextLayout(
        IReadOnlyList<PlacedGlyph> glyphs, IReadOnlyList<PlacedUnderline> underlines,
        float fontSize, float contentWidth, float contentHeight, int lineCount, bool fits)
    {
        Glyphs = glyphs;
        Underlines = underlines;
        FontSize = fontSize;
        ContentWidth = contentWidth;
        ContentHeight = contentHeight;
        LineCount = lineCount;
        Fits = fits;
    }

    public IReadOnlyList<PlacedGlyph> Glyphs { get; }
    public IReadOnlyList<PlacedUnderline> Underlines { get; }

    /// <summary>The base size the text was set at (after auto-sizing).</summary>
    public float FontSize { get; }
    public float ContentWidth { get; }
    public float ContentHeight { get; }
    public int LineCount { get; }

    /// <summary>False when the text overflows its rectangle or a word had to be split.</summary>
    public bool Fits { get; }

    /// <summary>The box of the first sprite glyph with the given name, in display order.</summary>
    public bool TryFindSprite(string name, out TextBox box)
    {
        foreach (var glyph in Glyphs)
        {
            if (glyph.SpriteName == name)
            {
                box = glyph.Box;
                return true;
            }
        }
        box = default;
        return false;
    }
}

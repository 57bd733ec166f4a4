using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Ui.Text;

/// <summary>How a text is set into its rectangle. Sizes are in pixels of the text's own space.</summary>
public sealed record TextSettings
{
    public float FontSize { get; init; } = 36f;

    /// <summary>The rectangle the text is set in; infinite means unbounded.</summary>
    public float Width { get; init; } = float.PositiveInfinity;
    public float Height { get; init; } = float.PositiveInfinity;

    public TextAlign Align { get; init; } = TextAlign.Left;
    public VerticalAlign VerticalAlign { get; init; } = VerticalAlign.Top;
    public bool WordWrap { get; init; } = true;

    /// <summary>Shrinks the text from <see cref="MaxFontSize"/> down to <see cref="MinFontSize"/> until it fits.</summary>
    public bool AutoSize { get; init; }
    public float MinFontSize { get; init; } = 10f;
    public float MaxFontSize { get; init; } = 72f;

    /// <summary>Multiplier of the natural distance between lines.</summary>
    public float LineSpacing { get; init; } = 1f;

    /// <summary>Sprite glyph height as a share of the font size.</summary>
    public float SpriteScale { get; init; } = 1f;

    public Rgba Color { get; init; } = Rgba.White;
    public TextDirection Direction { get; init; } = TextDirection.Auto;

    /// <summary>The size pixel-valued size tags are written against; auto-sizing scales them from it.</summary>
    internal float ReferenceSize => AutoSize ? MaxFontSize : FontSize;
}

namespace Spades.Platform.Ui.Text;

/// <summary>A size tag's value: pixels, or a percentage of the text's own font size.</summary>
public readonly record struct FontSize(float Value, bool IsPercent)
{
    public static FontSize Pixels(float value) => new(value, false);

    public static FontSize Percent(float value) => new(value, true);

    /// <summary>
    /// The pixel size for a text whose base size is <paramref name="baseSize"/>. Pixel sizes follow
    /// <paramref name="scale"/>, so auto-sizing shrinks them together with the rest of the text.
    /// </summary>
    public float Resolve(float baseSize, float scale) => IsPercent ? baseSize * Value / 100f : Value * scale;
}

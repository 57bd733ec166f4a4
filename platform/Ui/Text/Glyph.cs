namespace Spades.Platform.Ui.Text;

/// <summary>
/// One glyph at its font's base size: the advance of the pen, the glyph box relative to the pen
/// and the top of the line, and where the box lies in the font atlas (texture coordinates 0..1).
/// </summary>
public readonly record struct Glyph(
    float Advance,
    float OffsetX, float OffsetY, float Width, float Height,
    float U0, float V0, float U1, float V1);

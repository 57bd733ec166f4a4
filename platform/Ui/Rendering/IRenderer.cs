using System.Numerics;

namespace Spades.Platform.Ui.Rendering;

/// <summary>
/// What the UI toolkit needs from a graphics backend. The window implements it through Raylib;
/// the headless host records or ignores the calls.
/// </summary>
public interface IRenderer
{
    /// <summary>Uploads straight (non-premultiplied) RGBA8 pixels, rows from the top.</summary>
    ITexture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba);

    /// <summary>
    /// Uploads a glyph atlas, white glyphs over clear, with its smaller copies so thin strokes
    /// stay visible when text is drawn small. A renderer without mipmaps takes level 0 alone.
    /// </summary>
    ITexture CreateGlyphTexture(int width, int height, Text.GlyphMipmaps atlas) => CreateTexture(width, height, atlas.ToRgba(width, height));

    void Clear(Rgba color);

    /// <summary>Draws a quad; a null texture draws the flat colour.</summary>
    void DrawQuad(ITexture? texture, in Quad quad);

    /// <summary>Restricts drawing to a screen rectangle, intersected with any enclosing clip.</summary>
    void PushClip(float x, float y, float width, float height);

    void PopClip();

    /// <summary>Restricts drawing to an ellipse inscribed in the screen rectangle (round picture masks).</summary>
    void PushEllipseMask(Vector2 center, Vector2 radii);

    void PopEllipseMask();
}

using System.Numerics;
using Raylib_cs;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;
using Rl = Raylib_cs.Raylib;

namespace Spades.Platform.Raylib.Rendering;

/// <summary>
/// Draws the UI toolkit's quads through rlgl inside the window's BeginDrawing/EndDrawing.
/// Clips nest by intersection (scissor); round masks use a fragment shader, the innermost wins.
/// Create it after the window is open.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    // rlgl's own parameter for the level-of-detail bias, in hundredths of a level.
    private const int MipmapBiasRatio = 0x4000;
    private const int GlyphMipmapBiasPercent = -75;

    private readonly Stack<Rectangle> _clips = new();
    private readonly Stack<(Vector2 Center, Vector2 Radii, bool Active)> _masks = new();
    private readonly EllipseMaskShader _ellipse = new();

    /// <summary>The OpenGL flavour the window runs on, such as "OpenGL33"; call once the window is open.</summary>
    public static string GraphicsVersion() => Rlgl.GetVersion().ToString();

    public unsafe ITexture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
            throw new ArgumentException($"Need {width}x{height} RGBA pixels, got {rgba.Length} bytes");
        fixed (byte* pixels = rgba)
        {
            var image = new Image
            {
                Data = pixels,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Rl.LoadTextureFromImage(image);
            Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
            return new RaylibTexture(texture);
        }
    }

    /// <summary>White glyphs with their mipmaps: filtering between the levels keeps thin strokes when text is small.</summary>
    public unsafe ITexture CreateGlyphTexture(int width, int height, GlyphMipmaps atlas)
    {
        fixed (byte* pixels = atlas.WhiteAlpha)
        {
            var image = new Image
            {
                Data = pixels,
                Width = width,
                Height = height,
                Mipmaps = atlas.Levels,
                Format = PixelFormat.UncompressedGrayAlpha,
            };
            var texture = Rl.LoadTextureFromImage(image);
            Rl.SetTextureFilter(texture, TextureFilter.Trilinear);
            // Three quarters of a level sharper than the GPU would pick: small text keeps its contrast.
            Rlgl.TextureParameters(texture.Id, MipmapBiasRatio, GlyphMipmapBiasPercent);
            return new RaylibTexture(texture);
        }
    }

    public void Clear(Rgba color)
    {
        // A frame starts here: drop clips a broken frame may have left, and draw both faces
        // (a card turned past 90 degrees about y shows its mirrored side).
        while (_clips.Count > 0) PopClip();
        while (_masks.Count > 0) PopEllipseMask();
        Rlgl.DisableBackfaceCulling();
        Rl.ClearBackground(ToColor(color));
    }

    public void DrawQuad(ITexture? texture, in Quad quad)
    {
        var id = texture is RaylibTexture t ? t.Texture.Id : Rlgl.GetTextureIdDefault();
        var c = ToColor(quad.Color);
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // rlgl wants counter-clockwise corners: top-left, bottom-left, bottom-right, top-right.
        Rlgl.TexCoord2f(quad.Uv0.X, quad.Uv0.Y);
        Rlgl.Vertex2f(quad.P0.X, quad.P0.Y);
        Rlgl.TexCoord2f(quad.Uv3.X, quad.Uv3.Y);
        Rlgl.Vertex2f(quad.P3.X, quad.P3.Y);
        Rlgl.TexCoord2f(quad.Uv2.X, quad.Uv2.Y);
        Rlgl.Vertex2f(quad.P2.X, quad.P2.Y);
        Rlgl.TexCoord2f(quad.Uv1.X, quad.Uv1.Y);
        Rlgl.Vertex2f(quad.P1.X, quad.P1.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void PushClip(float x, float y, float width, float height)
    {
        var rect = new Rectangle(x, y, MathF.Max(0, width), MathF.Max(0, height));
        if (_clips.TryPeek(out var outer)) rect = Intersect(rect, outer);
        _clips.Push(rect);
        ApplyScissor(rect);
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.Pop();
        if (_clips.TryPeek(out var outer)) ApplyScissor(outer);
        else Rl.EndScissorMode();
    }

    public void PushEllipseMask(Vector2 center, Vector2 radii)
    {
        if (_masks.TryPeek(out var outer) && outer.Active) EllipseMaskShader.End();
        var active = _ellipse.TryBegin(center, radii);
        _masks.Push((center, radii, active));
    }

    public void PopEllipseMask()
    {
        if (_masks.Count == 0) return;
        var (_, _, active) = _masks.Pop();
        if (active) EllipseMaskShader.End();
        if (_masks.TryPeek(out var outer) && outer.Active) _ellipse.TryBegin(outer.Center, outer.Radii);
    }

    public void Dispose() => _ellipse.Dispose();

    private static void ApplyScissor(Rectangle rect)
    {
        var x = (int)MathF.Floor(rect.X);
        var y = (int)MathF.Floor(rect.Y);
        var right = (int)MathF.Ceiling(rect.X + rect.Width);
        var bottom = (int)MathF.Ceiling(rect.Y + rect.Height);
        Rl.BeginScissorMode(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var right = MathF.Min(a.X + a.Width, b.X + b.Width);
        var bottom = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x, y, MathF.Max(0, right - x), MathF.Max(0, bottom - y));
    }

    private static Color ToColor(Rgba c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}

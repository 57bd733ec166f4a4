using System.Numerics;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Platform.Ui.Ads;

/// <summary>The stand-in ad's sprites, painted once: a night-sky backdrop, pills, discs, a ring and a play icon.</summary>
public sealed record AdStandInArt(Sprite Backdrop, Sprite BannerBack, Sprite Pill, Sprite Card, Sprite Disc, Sprite Ring, Sprite Glow, Sprite Play)
{
    public static readonly Rgba Sky = new(0.09f, 0.1f, 0.27f);
    public static readonly Rgba Dusk = new(0.3f, 0.1f, 0.36f);
    public static readonly Rgba Badge = new(1f, 0.78f, 0.24f);
    public static readonly Rgba BadgeInk = new(0.16f, 0.12f, 0.05f);
    public static readonly Rgba BannerInk = new(0.16f, 0.2f, 0.33f);

    public static AdStandInArt Paint(SpriteRegistry registry)
    {
        Sprite Add(string name, RgbaImage image, Borders border = default) => registry.AddSprite("ads/" + name, image, border);
        return new AdStandInArt(
            Add("backdrop", PaintGradient(8, 256, Sky, Dusk)),
            Add("banner_back", PaintGradient(8, 64, new Rgba(1f, 1f, 1f), new Rgba(0.88f, 0.9f, 0.95f))),
            Add("pill", PaintRoundedRect(64, 64, 31, Rgba.White), Borders.All(31)),
            Add("card", PaintRoundedRect(128, 128, 44, Rgba.White), Borders.All(48)),
            Add("disc", PaintedShapes.Disc(128, Rgba.White)),
            Add("ring", PaintedShapes.Ring(128, 10, Rgba.White)),
            Add("glow", PaintedShapes.Glow(128, Rgba.White)),
            Add("play", PaintPlay(128)));
    }

    private static RgbaImage PaintGradient(int width, int height, Rgba top, Rgba bottom)
    {
        var image = new RgbaImage(width, height);
        for (var y = 0; y < height; y++)
        {
            var t = y / (float)(height - 1);
            var color = new Rgba(top.R + (bottom.R - top.R) * t, top.G + (bottom.G - top.G) * t, top.B + (bottom.B - top.B) * t);
            for (var x = 0; x < width; x++) image.SetPixel(x, y, color);
        }
        return image;
    }

    private static RgbaImage PaintRoundedRect(int width, int height, float radius, Rgba color)
    {
        var canvas = new PixelCanvas(width, height);
        canvas.FillRoundedRect(0, 0, width, height, radius, color);
        return canvas.Image;
    }

    private static RgbaImage PaintPlay(int size)
    {
        var canvas = new PixelCanvas(size, size);
        var s = size;
        canvas.FillPolygon([new Vector2(s * 0.3f, s * 0.2f), new Vector2(s * 0.82f, s * 0.5f), new Vector2(s * 0.3f, s * 0.8f)], Rgba.White);
        return canvas.Image;
    }
}

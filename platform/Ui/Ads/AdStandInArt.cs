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
            Add("disc", PaintDisc(128, Rgba.White)),
            Add("ring", PaintRing(128, 10, Rgba.White)),
            Add("glow", PaintGlow(128)),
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

    private static RgbaImage PaintDisc(int size, Rgba color)
    {
        var canvas = new PixelCanvas(size, size);
        canvas.FillCircle(size / 2f, size / 2f, size / 2f - 1, color);
        return canvas.Image;
    }

    private static RgbaImage PaintRing(int size, float thickness, Rgba color)
    {
        var canvas = new PixelCanvas(size, size);
        canvas.StrokeCircle(size / 2f, size / 2f, size / 2f - thickness / 2f - 1, thickness, color);
        return canvas.Image;
    }

    // A soft round light, full in the middle and gone at the rim.
    private static RgbaImage PaintGlow(int size)
    {
        var image = new RgbaImage(size, size);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
                var a = Math.Clamp(1f - d, 0f, 1f);
                image.SetPixel(x, y, Rgba.White.WithAlpha(a * a));
            }
        return image;
    }

    private static RgbaImage PaintPlay(int size)
    {
        var canvas = new PixelCanvas(size, size);
        var s = size;
        canvas.FillPolygon([new Vector2(s * 0.3f, s * 0.2f), new Vector2(s * 0.82f, s * 0.5f), new Vector2(s * 0.3f, s * 0.8f)], Rgba.White);
        return canvas.Image;
    }
}

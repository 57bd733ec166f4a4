using System.Numerics;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Services.Ads.Screens;

/// <summary>The ad popups' sprites: a slate panel with a gold rim, a green button, medallions and their icons.</summary>
public sealed record AdScreensArt(Sprite Panel, Sprite Button, Sprite Disc, Sprite Ring, Sprite Video, Sprite Offline, Sprite Hourglass)
{
    public static readonly Rgba Gold = new(1f, 0.82f, 0.36f);
    public static readonly Rgba Cream = new(0.96f, 0.94f, 0.88f);
    public static readonly Rgba Slate = new(0.1f, 0.13f, 0.19f, 0.97f);
    public static readonly Rgba Medallion = new(0.16f, 0.2f, 0.3f);
    public static readonly Rgba Coral = new(1f, 0.45f, 0.4f);

    public static AdScreensArt Paint(SpriteRegistry registry)
    {
        Sprite Add(string name, RgbaImage image, Borders border = default) => registry.AddSprite("ad_screens/" + name, image, border);
        return new AdScreensArt(
            Add("panel", PaintPanel(128), Borders.All(44)),
            Add("button", PaintButton(96, 64), Borders.All(30)),
            Add("disc", PaintedShapes.Disc(192, Rgba.White)),
            Add("ring", PaintedShapes.Ring(192, 12, Rgba.White)),
            Add("video", PaintVideo(192)),
            Add("offline", PaintOffline(192)),
            Add("hourglass", PaintHourglass(192)));
    }

    private static RgbaImage PaintPanel(int size)
    {
        var canvas = new PixelCanvas(size, size);
        canvas.FillRoundedRect(0, 0, size, size, 40, Gold.WithAlpha(0.95f));
        canvas.FillRoundedRect(5, 5, size - 10, size - 10, 35, new Rgba(0.16f, 0.2f, 0.28f), Slate);
        return canvas.Image;
    }

    private static RgbaImage PaintButton(int width, int height)
    {
        var canvas = new PixelCanvas(width, height);
        canvas.FillRoundedRect(0, 2, width, height - 2, 28, new Rgba(0.05f, 0.3f, 0.12f));
        canvas.FillRoundedRect(0, 0, width, height - 6, 28, new Rgba(0.42f, 0.85f, 0.38f), new Rgba(0.14f, 0.6f, 0.22f));
        canvas.FillRoundedRect(8, 5, width - 16, 14, 7, new Rgba(1f, 1f, 1f, 0.22f));
        return canvas.Image;
    }

    // A screen with a play mark: "a video".
    private static RgbaImage PaintVideo(int s)
    {
        var canvas = new PixelCanvas(s, s);
        canvas.FillRoundedRect(s * 0.14f, s * 0.24f, s * 0.72f, s * 0.5f, s * 0.08f, Rgba.White);
        canvas.FillPolygon([new Vector2(s * 0.43f, s * 0.36f), new Vector2(s * 0.62f, s * 0.49f), new Vector2(s * 0.43f, s * 0.62f)], Medallion);
        canvas.FillRoundedRect(s * 0.36f, s * 0.78f, s * 0.28f, s * 0.05f, s * 0.025f, Rgba.White);
        return canvas.Image;
    }

    // Three arcs and a dot, struck through: "no connection".
    private static RgbaImage PaintOffline(int s)
    {
        var canvas = new PixelCanvas(s, s);
        var centre = new Vector2(s * 0.5f, s * 0.74f);
        foreach (var radius in new[] { 0.18f, 0.34f, 0.5f })
        {
            const int Steps = 24;
            for (var i = 0; i < Steps; i++)
            {
                var a0 = MathF.PI * (1.25f + 0.5f * i / Steps);
                var a1 = MathF.PI * (1.25f + 0.5f * (i + 1) / Steps);
                canvas.DrawLine(centre.X + MathF.Cos(a0) * radius * s, centre.Y + MathF.Sin(a0) * radius * s,
                    centre.X + MathF.Cos(a1) * radius * s, centre.Y + MathF.Sin(a1) * radius * s, s * 0.07f, Rgba.White);
            }
        }
        canvas.FillCircle(centre.X, centre.Y, s * 0.06f, Rgba.White);
        canvas.DrawLine(s * 0.2f, s * 0.18f, s * 0.8f, s * 0.82f, s * 0.1f, Medallion);
        canvas.DrawLine(s * 0.2f, s * 0.18f, s * 0.8f, s * 0.82f, s * 0.06f, Coral);
        return canvas.Image;
    }

    private static RgbaImage PaintHourglass(int s)
    {
        var canvas = new PixelCanvas(s, s);
        canvas.FillRoundedRect(s * 0.28f, s * 0.16f, s * 0.44f, s * 0.07f, s * 0.03f, Rgba.White);
        canvas.FillRoundedRect(s * 0.28f, s * 0.77f, s * 0.44f, s * 0.07f, s * 0.03f, Rgba.White);
        canvas.FillPolygon([new Vector2(s * 0.33f, s * 0.25f), new Vector2(s * 0.67f, s * 0.25f), new Vector2(s * 0.52f, s * 0.5f), new Vector2(s * 0.48f, s * 0.5f)], Rgba.White);
        canvas.FillPolygon([new Vector2(s * 0.48f, s * 0.5f), new Vector2(s * 0.52f, s * 0.5f), new Vector2(s * 0.67f, s * 0.75f), new Vector2(s * 0.33f, s * 0.75f)], Rgba.White);
        canvas.FillPolygon([new Vector2(s * 0.4f, s * 0.3f), new Vector2(s * 0.6f, s * 0.3f), new Vector2(s * 0.5f, s * 0.45f)], Medallion);
        canvas.FillPolygon([new Vector2(s * 0.5f, s * 0.6f), new Vector2(s * 0.61f, s * 0.72f), new Vector2(s * 0.39f, s * 0.72f)], Medallion);
        return canvas.Image;
    }
}

using System.Numerics;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Table;

/// <summary>
/// Paints the pieces of the online-looking tables' popups: the searching magnifying glass, the
/// flare behind a found player, the spinner of a seat still searched, the empty seat's silhouette
/// and the lost-connection sign.
/// </summary>
public static class OnlinePainter
{
    /// <summary>A gold-rimmed lens with a light glint and a dark handle to the lower right.</summary>
    public static RgbaImage MagnifyingGlass(int size)
    {
        using var c = new ArtCanvas(size, size);
        var k = size / 256f;
        ArtPath P() => new(Matrix3x2.CreateScale(k));
        var handle = P().Polygon(new(150, 170), new(170, 150), new(246, 226), new(226, 246));
        c.FillSoft(P().Circle(104, 110, 84), 12 * k, Rgba.Black, 0.45f);
        c.FillSoft(handle, 10 * k, Rgba.Black, 0.4f);
        c.Fill(P().Polygon(new(140, 160), new(160, 140), new(176, 156), new(156, 176)), ArtColors.Hex(0x8A5A12));
        c.Fill(handle, Paint.Linear(new Vector2(150 * k, 150 * k), new Vector2(246 * k, 246 * k), ArtColors.Hex(0x5A3A1C), ArtColors.Hex(0x2A1808)));
        c.Stroke(handle, 3 * k, ArtColors.Hex(0x8A5A2C));
        c.Fill(P().Circle(104, 104, 84), Paint.Linear(new Vector2(0, 20 * k), new Vector2(0, 188 * k), ArtColors.Hex(0xFFE9A0), ArtColors.Hex(0xB9862A)));
        c.Fill(P().Circle(104, 104, 68), Paint.Radial(new Vector2(88 * k, 84 * k), 90 * k, ArtColors.Hex(0xD8F0FF, 0.75f), ArtColors.Hex(0x5C8EC4, 0.55f)));
        c.Fill(P().Ellipse(80, 76, 30, 18), Rgba.White.WithAlpha(0.6f));
        c.Stroke(P().Circle(104, 104, 68), 3 * k, ArtColors.Hex(0x8A5A12));
        return c.ToImage();
    }

    /// <summary>Soft gold rays around a bright core: the light behind a found player's photo.</summary>
    public static RgbaImage Flare(int size, int rays = 12)
    {
        var image = new RgbaImage(size, size);
        var centre = new Vector2(size / 2f);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f) - centre;
                var d = p.Length() / (size / 2f);
                if (d >= 1f) continue;
                var a = MathF.Atan2(p.Y, p.X) * rays / MathF.Tau;
                var wedge = MathF.Abs(a - MathF.Round(a)) * 2f;
                var ray = Math.Clamp((0.5f - wedge) / 0.25f, 0f, 1f) * (1f - d);
                var halo = Math.Clamp(1f - d * 1.6f, 0f, 1f);
                var alpha = Math.Clamp(ray * 0.75f + halo * halo * 0.9f, 0f, 1f);
                image.SetPixel(x, y, new Rgba(1f, 0.86f, 0.45f, alpha));
            }
        }
        return image;
    }

    /// <summary>A three-quarter arc with a bright head: turned by a spin while a seat is searched.</summary>
    public static RgbaImage Spinner(int size)
    {
        using var c = new ArtCanvas(size, size);
        var r = size / 2f - size * 0.08f;
        var centre = new Vector2(size / 2f);
        const int Steps = 40;
        for (var i = 0; i < Steps; i++)
        {
            var t0 = i / (float)Steps * 0.75f;
            var t1 = (i + 1.2f) / Steps * 0.75f;
            var a0 = -MathF.PI / 2 + t0 * MathF.Tau;
            var a1 = -MathF.PI / 2 + t1 * MathF.Tau;
            c.DrawLine(centre.X + r * MathF.Cos(a0), centre.Y + r * MathF.Sin(a0), centre.X + r * MathF.Cos(a1), centre.Y + r * MathF.Sin(a1),
                size * 0.09f, Rgba.White.WithAlpha(0.15f + 0.85f * i / Steps));
        }
        return c.ToImage();
    }

    /// <summary>A head and shoulders in muted blue on a dark disc: a seat nobody has taken yet.</summary>
    public static RgbaImage Silhouette(int size)
    {
        using var c = new ArtCanvas(size, size);
        var k = size / 160f;
        ArtPath P() => new(Matrix3x2.CreateScale(k));
        c.Fill(P().Circle(80, 80, 80), Paint.Linear(new Vector2(0, 0), new Vector2(0, size), ArtColors.Hex(0x2A3A5C), ArtColors.Hex(0x141C30)));
        var body = P().Circle(80, 80, 78).Intersect(P().Ellipse(80, 150, 56, 44));
        c.Fill(body, ArtColors.Hex(0x5A6E96));
        c.Fill(P().Circle(80, 64, 30), ArtColors.Hex(0x6C82AC));
        return c.ToImage();
    }

    /// <summary>The wifi arcs, greyed, struck through by a red bar.</summary>
    public static RgbaImage NoConnection(int size)
    {
        using var c = new ArtCanvas(size, size);
        var k = size / 128f;
        var centre = new Vector2(64 * k, 100 * k);
        var grey = ArtColors.Hex(0xC9D2E3);
        foreach (var r in new[] { 24f, 48f, 72f })
        {
            var points = Enumerable.Range(0, 25).Select(i =>
            {
                var a = -MathF.PI * (0.25f + 0.5f * i / 24f);
                return centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * k;
            });
            c.Stroke(new ArtPath().Polyline(points), 11 * k, grey, closed: false);
        }
        c.FillCircle(centre.X, centre.Y, 9 * k, grey);
        c.DrawLine(22 * k, 22 * k, 106 * k, 106 * k, 16 * k, ArtColors.Hex(0x5A0E0E));
        c.DrawLine(22 * k, 22 * k, 106 * k, 106 * k, 10 * k, MatchPainter.Ruby);
        return c.ToImage();
    }
}

using System.Numerics;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Events;

/// <summary>
/// The race's pieces: the track (a meadow with a winding road along the race path and a chequered
/// start line), the node markers, the racers' rings and the trophy cups.
/// </summary>
public static class EpicRacePainter
{
    public static readonly Rgba Meadow = ArtColors.Hex(0x3E9B4F);
    public static readonly Rgba MeadowDark = ArtColors.Hex(0x23703A);
    public static readonly Rgba Road = ArtColors.Hex(0x5B4A6E);
    public static readonly Rgba RoadEdge = ArtColors.Hex(0xF2E6C8);

    /// <summary>
    /// The track picture of <paramref name="width"/> x <paramref name="height"/> design units; the
    /// path's points are in the same units around the picture's centre, y up.
    /// </summary>
    public static RgbaImage Track(IReadOnlyList<Vector2> path, int width, int height, Rgba meadow, Rgba meadowDark)
    {
        using var c = new ArtCanvas(width, height);
        var pixels = path.Select(p => new Vector2(width / 2f + p.X, height / 2f - p.Y)).ToArray();
        c.Fill(new ArtPath().RoundedRect(0, 0, width, height, 70),
            Paint.Radial(new Vector2(width / 2f, height * 0.45f), Math.Max(width, height) * 0.75f, ArtColors.Lighten(meadow, 0.15f), meadowDark));
        // Tufts of grass scattered on a fixed pattern, so the picture is the same every start.
        var seed = 17u;
        for (var i = 0; i < 140; i++)
        {
            seed = seed * 1664525u + 1013904223u;
            var x = seed % (uint)width;
            seed = seed * 1664525u + 1013904223u;
            var y = seed % (uint)height;
            c.FillCircle(x, y, 4 + i % 5, ArtColors.Lighten(meadow, 0.25f).WithAlpha(0.35f));
        }
        var road = new ArtPath().Polyline(pixels);
        c.Stroke(road, 118, Rgba.Black.WithAlpha(0.25f));
        c.Stroke(road, 104, RoadEdge);
        c.Stroke(road, 84, Paint.Linear(new Vector2(0, 0), new Vector2(0, height), ArtColors.Lighten(Road, 0.12f), ArtColors.Darken(Road, 0.15f)));
        // The dashed middle line.
        for (var i = 0; i + 1 < pixels.Length; i += 2)
            c.DrawLine(pixels[i].X, pixels[i].Y, pixels[i + 1].X, pixels[i + 1].Y, 6, Rgba.White.WithAlpha(0.55f));
        StartLine(c, pixels[0], pixels[1]);
        return c.ToImage();
    }

    // A chequered band across the road at the path's first point.
    private static void StartLine(ArtCanvas c, Vector2 at, Vector2 next)
    {
        var along = Vector2.Normalize(next - at);
        var across = new Vector2(-along.Y, along.X);
        const int Cells = 6;
        const float Cell = 84f / Cells;
        for (var row = 0; row < 2; row++)
            for (var i = 0; i < Cells; i++)
            {
                var o = at + across * (i - Cells / 2f) * Cell + along * (row - 1) * Cell;
                var quad = new[] { o, o + across * Cell, o + across * Cell + along * Cell, o + along * Cell };
                c.FillPolygon(quad, (i + row) % 2 == 0 ? Rgba.White : ArtColors.Hex(0x1A1A1A));
            }
    }

    /// <summary>A node marker: a small cream disc with a dark rim.</summary>
    public static RgbaImage NodeMarker()
    {
        const int S = 40;
        using var c = new ArtCanvas(S, S);
        c.FillCircle(S / 2f, S / 2f + 2, 15, Rgba.Black.WithAlpha(0.3f));
        c.FillCircle(S / 2f, S / 2f, 14, ArtColors.Hex(0x3B2F4A));
        c.FillCircle(S / 2f, S / 2f, 9, ArtColors.Hex(0xFFF3D6));
        return c.ToImage();
    }

    /// <summary>A racer's ring around its picture, coloured per racer, with a soft shadow under it.</summary>
    public static RgbaImage RacerRing(Rgba color)
    {
        const int S = 128;
        using var c = new ArtCanvas(S, S);
        c.FillSoft(new ArtPath().Circle(S / 2f, S / 2f + 5, 56), 6, Rgba.Black, 0.45f);
        c.StrokeCircle(S / 2f, S / 2f, 54, 10, color);
        c.StrokeCircle(S / 2f, S / 2f, 59, 2.5f, Rgba.White.WithAlpha(0.85f));
        return c.ToImage();
    }

    /// <summary>Size and corner of <see cref="Banner"/>; slice it with borders of <see cref="BannerBorder"/>.</summary>
    public const int BannerSize = 64;
    public const int BannerBorder = 30;

    /// <summary>A rounded banner in a colour, lighter at the top, with a thin dark rim.</summary>
    public static RgbaImage Banner(Rgba color)
    {
        const int S = BannerSize;
        using var c = new ArtCanvas(S, S);
        c.FillRoundedRect(0, 0, S, S, 28, ArtColors.Darken(color, 0.45f));
        c.FillRoundedRect(3, 3, S - 6, S - 6, 25, ArtColors.Lighten(color, 0.25f), ArtColors.Darken(color, 0.12f));
        return c.ToImage();
    }

    /// <summary>A place's round badge: the metal with a dark rim and a light upper rim, for the place's number to stand on.</summary>
    public static RgbaImage PlaceBadge(Rgba metal)
    {
        const int S = 96;
        using var c = new ArtCanvas(S, S);
        c.FillCircle(S / 2f, S / 2f, S / 2f - 1, new Rgba(metal.R * 0.55f, metal.G * 0.55f, metal.B * 0.55f));
        c.FillCircle(S / 2f, S / 2f, S / 2f - 7, metal);
        c.StrokeCircle(S / 2f, S / 2f - 2, S / 2f - 12, 3, new Rgba(1, 1, 1, 0.45f));
        return c.ToImage();
    }

    /// <summary>A round clipping disc (white), for masking the racers' pictures.</summary>
    public static RgbaImage Disc(int size)
    {
        using var c = new ArtCanvas(size, size);
        c.FillCircle(size / 2f, size / 2f, size / 2f - 1, Rgba.White);
        return c.ToImage();
    }

    /// <summary>A trophy cup in the given metal; a locked cup is a flat silhouette.</summary>
    public static RgbaImage Cup(Rgba metal, bool locked = false)
    {
        const int S = 200;
        using var c = new ArtCanvas(S, S);
        var light = locked ? metal : ArtColors.Lighten(metal, 0.35f);
        var dark = locked ? metal : ArtColors.Darken(metal, 0.3f);
        var fill = Paint.Linear(new Vector2(50, 0), new Vector2(150, 0), light, dark);
        var bowl = new ArtPath().MoveTo(46, 34).LineTo(154, 34).CubicTo(154, 110, 130, 128, 100, 130).CubicTo(70, 128, 46, 110, 46, 34).Close();
        c.Stroke(new ArtPath().MoveTo(50, 50).CubicTo(14, 50, 14, 96, 58, 100), 12, dark, closed: false);
        c.Stroke(new ArtPath().MoveTo(150, 50).CubicTo(186, 50, 186, 96, 142, 100), 12, dark, closed: false);
        c.Fill(bowl, fill);
        c.Fill(new ArtPath().Rect(90, 128, 20, 26), dark);
        c.Fill(new ArtPath().RoundedRect(62, 150, 76, 18, 6), fill);
        c.Fill(new ArtPath().RoundedRect(52, 166, 96, 20, 6), dark);
        if (!locked) c.Fill(new ArtPath().RoundedRect(64, 44, 14, 60, 7), Rgba.White.WithAlpha(0.45f));
        return c.ToImage();
    }

    /// <summary>A lightning bolt on a round orange badge: the booster's icon.</summary>
    public static RgbaImage Booster()
    {
        const int S = 160;
        using var c = new ArtCanvas(S, S);
        c.FillSoft(new ArtPath().Circle(S / 2f, S / 2f + 5, 70), 6, Rgba.Black, 0.4f);
        c.Fill(new ArtPath().Circle(S / 2f, S / 2f, 70), Paint.Linear(new Vector2(0, 10), new Vector2(0, 150), ArtColors.Hex(0xFFB347), ArtColors.Hex(0xE0561F)));
        c.StrokeCircle(S / 2f, S / 2f, 68, 5, ArtColors.Hex(0xFFE2A8));
        c.Fill(new ArtPath().Polygon(new(92, 22), new(48, 88), new(78, 88), new(66, 138), new(114, 68), new(84, 68)), Rgba.White);
        return c.ToImage();
    }
}

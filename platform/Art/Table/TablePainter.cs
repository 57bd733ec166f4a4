using System.Numerics;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Art.Cards;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Table;

/// <summary>Paints the table's felt, panels, rings, dots and bubbles; colours chosen for a dark green card room.</summary>
public static class TablePainter
{
    /// <summary>
    /// FeltDark and FeltLight are the two ends of TableGlow's blend, the edge and the centre.
    /// </summary>
    public static readonly Rgba FeltDark = new(0.035f, 0.22f, 0.13f);
    public static readonly Rgba FeltLight = new(0.09f, 0.42f, 0.25f);
    public static readonly Rgba Gold = new(1f, 0.82f, 0.36f);
    public static readonly Rgba Ink = new(0.07f, 0.09f, 0.12f, 0.86f);
    public static readonly Rgba NilRed = new(0.86f, 0.2f, 0.22f);

    /// <summary>
    /// Fills a square with one colour, including its alpha.
    /// </summary>
    public static RgbaImage Solid(int size, Rgba color)
    {
        using var canvas = new ArtCanvas(size, size);
        canvas.Clear(color);
        return canvas.ToImage();
    }

    /// <summary>A soft lit centre fading to the felt colour at the edges, with the table's oval line.</summary>
    public static RgbaImage TableGlow(int width, int height)
    {
        var image = new RgbaImage(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var dx = (x + 0.5f - width / 2f) / (width / 2f);
                // The light is centred at 47% of the height, slightly above the middle, so dy runs
                // from about -0.94 to 1.06.
                var dy = (y + 0.5f - height * 0.47f) / (height / 2f);
                // The weights shape the glow: it reaches just past the side edges (dx 1.05) but
                // ends at dy 0.95.
                var d = MathF.Sqrt(dx * dx * 0.9f + dy * dy * 1.1f);
                var t = Math.Clamp(1f - d, 0f, 1f);
                // Smoothstep flattens the blend at both ends, so no ring shows where the glow
                // stops: 0.25 becomes about 0.16, while 0.5 stays 0.5.
                t = t * t * (3 - 2 * t);
                image.SetPixel(x, y, Mix(FeltDark, FeltLight, t));
            }
        }
        // The canvas starts from the finished glow, so the rail is drawn over it, and the canvas's
        // image is what must be returned.
        using var canvas = new ArtCanvas(image);
        // The oval rail around the play area, faint.
        for (var i = 0; i < 2; i++)
            StrokeEllipse(canvas, width / 2f, height * 0.46f, width * 0.44f + i * 3, height * 0.27f + i * 3, 1.2f, new Rgba(1, 1, 1, 0.07f));
        return canvas.ToImage();
    }

    private static void StrokeEllipse(ArtCanvas canvas, float cx, float cy, float rx, float ry, float thickness, Rgba color) =>
        canvas.Stroke(new ArtPath().Ellipse(cx, cy, rx, ry), thickness, color);

    /// <summary>
    /// Draws a full rim-coloured shape and lays the fill over it, inset by rimWidth. A translucent
    /// fill therefore lets the rim colour show through. Keep radius at or above rimWidth, as the
    /// inner radius is their difference.
    /// </summary>
    public static RgbaImage RoundedPanel(int size, float radius, Rgba fill, Rgba rim, float rimWidth)
    {
        using var canvas = new ArtCanvas(size, size);
        canvas.FillRoundedRect(0, 0, size, size, radius, rim);
        canvas.FillRoundedRect(rimWidth, rimWidth, size - 2 * rimWidth, size - 2 * rimWidth, radius - rimWidth, fill);
        return canvas.ToImage();
    }

    /// <summary>
    /// Draws a faint white card slot with a solid white edge. The 3-pixel stroke reaches 1.5 pixels
    /// outwards, which the 2-pixel inset leaves room for.
    /// </summary>
    public static RgbaImage SlotOutline(int size, float radius)
    {
        using var canvas = new ArtCanvas(size, size);
        canvas.FillRoundedRect(2, 2, size - 4, size - 4, radius, new Rgba(1, 1, 1, 0.35f));
        canvas.StrokeRoundedRect(2, 2, size - 4, size - 4, radius, 3, Rgba.White);
        return canvas.ToImage();
    }

    /// <summary>
    /// The radius stops one pixel short of the canvas edge, so the circle's smoothed edge is not
    /// cut.
    /// </summary>
    public static RgbaImage Disc(int size, Rgba color)
    {
        using var canvas = new ArtCanvas(size, size);
        canvas.FillCircle(size / 2f, size / 2f, size / 2f - 1, color);
        return canvas.ToImage();
    }

    public static RgbaImage Ring(int size, float thickness, Rgba color)
    {
        using var canvas = new ArtCanvas(size, size);
        // Half the thickness is taken off because the stroke is centred on its radius. With size
        // 64 and thickness 6 the radius is 28, and the ring covers 25 to 31.
        canvas.StrokeCircle(size / 2f, size / 2f, size / 2f - thickness / 2f - 1, thickness, color);
        return canvas.ToImage();
    }

    /// <summary>
    /// Fades from the centre by the square of the remaining distance, so halfway out alpha is 0.25;
    /// the given colour's own alpha is replaced.
    /// </summary>
    public static RgbaImage Halo(int size, Rgba color)
    {
        var image = new RgbaImage(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
                var a = Math.Clamp(1f - d, 0f, 1f);
                image.SetPixel(x, y, color.WithAlpha(a * a));
            }
        }
        return image;
    }

    /// <summary>Solid to 60% of the radius, then fading out: a glow ring once a photo covers the middle.</summary>
    public static RgbaImage Glow(int size, Rgba color)
    {
        var image = new RgbaImage(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
                // The fade fills the outer 40% of the radius: at 0.8 it is halfway, and the
                // smoothstep below keeps that at 0.5.
                var a = Math.Clamp((1f - d) / 0.4f, 0f, 1f);
                image.SetPixel(x, y, color.WithAlpha(a * a * (3 - 2 * a)));
            }
        }
        return image;
    }

    /// <summary>A spade silhouette in one colour, with a soft edge: a particle that takes the emitter's tint.</summary>
    public static RgbaImage SpadeMark(int size, Rgba color)
    {
        using var canvas = new ArtCanvas(size, size);
        // At 0.86 of the size the spade leaves a margin for the soft edge painted beneath it.
        var shape = SuitShapes.Create(Suit.Spade, size / 2f, size / 2f, size * 0.86f);
        canvas.FillSoft(shape, size * 0.04f, color, 0.6f);
        canvas.Fill(shape, color);
        return canvas.ToImage();
    }

    /// <summary>A gold medallion with a dark spade: the spades-broken banner's emblem.</summary>
    public static RgbaImage SpadeMedallion(int size)
    {
        using var canvas = new ArtCanvas(size, size);
        var c = size / 2f;
        canvas.FillCircle(c, c + size * 0.03f, c - 1, new Rgba(0, 0, 0, 0.35f));
        canvas.FillCircle(c, c, c - 3, ArtColors.Darken(Gold, 0.35f));
        // The face is inset by 6% of the size and the dark disc by a fixed 3 pixels, so the rim is
        // 3 pixels wide at size 100 and vanishes at 50 or below.
        canvas.Fill(new ArtPath().Ellipse(c, c, c - size * 0.06f, c - size * 0.06f),
            Paint.Linear(new Vector2(0, 0), new Vector2(0, size), ArtColors.Lighten(Gold, 0.35f), ArtColors.Darken(Gold, 0.15f)));
        var spade = SuitShapes.Create(Suit.Spade, c, c * 1.02f, size * 0.56f);
        canvas.Fill(spade, Paint.Linear(new Vector2(0, size * 0.2f), new Vector2(0, size * 0.8f), new Rgba(0.2f, 0.22f, 0.42f), new Rgba(0.04f, 0.05f, 0.12f)));
        canvas.Fill(new ArtPath().Ellipse(c - size * 0.09f, c - size * 0.08f, size * 0.05f, size * 0.08f), Rgba.White.WithAlpha(0.35f));
        return canvas.ToImage();
    }

    /// <summary>
    /// Paints the fill over a rim disc 3 pixels larger in radius. The size must be above 8 for the
    /// fill to have any radius.
    /// </summary>
    public static RgbaImage Dot(int size, Rgba fill, Rgba rim)
    {
        using var canvas = new ArtCanvas(size, size);
        canvas.FillCircle(size / 2f, size / 2f, size / 2f - 1, rim);
        canvas.FillCircle(size / 2f, size / 2f, size / 2f - 4, fill);
        return canvas.ToImage();
    }

    /// <summary>Plain portrait discs for seats without a picture of their own.</summary>
    public static List<RgbaImage> DefaultAvatars()
    {
        Rgba[] colors = [new(0.3f, 0.55f, 0.9f), new(0.9f, 0.45f, 0.3f), new(0.55f, 0.35f, 0.85f), new(0.95f, 0.75f, 0.25f)];
        // Makes one 128-pixel portrait per colour, in the order of the array.
        return colors.Select(color =>
        {
            using var canvas = new ArtCanvas(128, 128);
            canvas.FillCircle(64, 64, 63, color);
            // The shoulders run 20 pixels past the bottom of the canvas, so only their rounded top
            // shows. They start at y 84, below the head's end at 78, so the two translucent shapes
            // do not overlap.
            canvas.FillRoundedRect(24, 84, 80, 64, 36, Rgba.White.WithAlpha(0.9f));
            canvas.FillCircle(64, 54, 24, Rgba.White.WithAlpha(0.9f));
            return canvas.ToImage();
        }).ToList();
    }

    /// <summary>
    /// Blends all four channels linearly: t 0 gives a and 1 gives b. It does not clamp t, so the
    /// caller keeps it in range.
    /// </summary>
    private static Rgba Mix(Rgba a, Rgba b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}

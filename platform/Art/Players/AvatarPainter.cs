/*
 * Turns a photo id into a repeatable avatar: Paint hashes the id, derives three colours from the
 * hash, draws disc, rim and figure, and then cuts the result to a circle. MaskToDisc works in
 * place on the finished image, so it has to run last.
 */
using Spades.Platform.Art.Canvas;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Players;

/// <summary>
/// Paints the built-in bots' pictures: a head-and-shoulders silhouette on a coloured disc. The
/// colours follow from the photo id, so a bot looks the same every time.
/// </summary>
public static class AvatarPainter
{
    public const int DefaultSize = 128;

    public static RgbaImage Paint(string photoId, int size = DefaultSize)
    {
        var hash = StableHash(photoId);
        var hue = hash % 360 / 360f;
        var background = FromHsv(hue, 0.55f, 0.85f);
        // The opposite hue, shifted by 0 to 59 degrees taken from other hash bits: hue 200 with
        // shift 30 gives 410, which wraps to 50.
        var figure = FromHsv((hue + 0.5f + (hash >> 9) % 60 / 360f) % 1f, 0.35f, 0.98f);
        var shade = FromHsv(hue, 0.6f, 0.6f);

        using var canvas = new ArtCanvas(size, size);
        var c = size / 2f;
        canvas.FillCircle(c, c, c, background);
        canvas.StrokeCircle(c, c, c - size * 0.03f, size * 0.04f, shade);
        // Shoulders, then the head above them.
        canvas.FillRoundedRect(size * 0.18f, size * 0.66f, size * 0.64f, size * 0.5f, size * 0.3f, figure);
        canvas.FillCircle(c, size * 0.42f, size * 0.19f, figure);
        var image = canvas.ToImage();
        // The shoulders run past the disc and the canvas bottom; this trims them.
        MaskToDisc(image);
        return image;
    }

    private static void MaskToDisc(RgbaImage image)
    {
        // Width alone sets the radius and centre, so the image must be square.
        var r = image.Width / 2f;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var dx = x + 0.5f - r;
                var dy = y + 0.5f - r;
                // Fades over one pixel: for size 128, coverage is 1 at distance 63.5, 0.5 at 64
                // and 0 at 64.5.
                var coverage = Math.Clamp(r - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                if (coverage >= 1f) continue;
                var p = image.GetPixel(x, y);
                image.SetPixel(x, y, p.WithAlpha(p.A * coverage));
            }
        }
    }

    private static uint StableHash(string text)
    {
        // FNV-1a: the same id gives the same colours on every run and machine.
        var hash = 2166136261u;
        foreach (var ch in text)
        {
            hash ^= ch;
            // Relies on uint overflow wrapping.
            hash *= 16777619u;
        }
        return hash;
    }

    private static Rgba FromHsv(float h, float s, float v)
    {
        // Expects h not to be negative; h = 1 wraps to sector 0.
        var i = (int)MathF.Floor(h * 6f) % 6;
        var f = h * 6f - MathF.Floor(h * 6f);
        var p = v * (1 - s);
        var q = v * (1 - f * s);
        var t = v * (1 - (1 - f) * s);
        return i switch
        {
            0 => new Rgba(v, t, p),
            1 => new Rgba(q, v, p),
            2 => new Rgba(p, v, t),
            3 => new Rgba(p, q, v),
            4 => new Rgba(t, p, v),
            _ => new Rgba(v, p, q),
        };
    }
}

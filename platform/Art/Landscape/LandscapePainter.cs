using System.Numerics;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Landscape;

/// <summary>
/// The home's living landscape, painted to sit over any table theme: a warm sun and its halo,
/// soft clouds, a bird in three wing beats, a leafy branch that hangs from its top end, a
/// sparkling shooting star and rolling hills. Everything is partly see-through so the theme
/// shows beneath it.
/// </summary>
public static class LandscapePainter
{
    public const int BirdFrames = 3;

    public static RgbaImage Sun(int size = 256)
    {
        using var c = new ScaledCanvas(size, size, size / 256f);
        // Short rays round a bright disc.
        var rays = c.Path();
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var n = new Vector2(-d.Y, d.X);
            var from = new Vector2(128) + d * 84;
            var to = new Vector2(128) + d * 118;
            rays.Polygon(from + n * 11, to, from - n * 11);
        }
        c.Fill(rays, ArtColors.Hex(0xFFD25A, 0.8f));
        c.FillSoft(c.Path().Circle(128, 128, 74), 10, ArtColors.Hex(0xFFB52E), 0.7f);
        c.Fill(c.Path().Circle(128, 128, 70), c.Radial(112, 108, 90, ArtColors.Hex(0xFFF6C4), ArtColors.Hex(0xFFB52E)));
        return c.ToImage();
    }

    /// <summary>The sun's halo: a wide warm glow that breathes behind it.</summary>
    public static RgbaImage Halo(int size = 256)
    {
        var image = new RgbaImage(size, size);
        var centre = new Vector2(size / 2f);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre) / (size / 2f);
                var a = Math.Clamp(1f - d, 0f, 1f);
                image.SetPixel(x, y, new Rgba(1f, 0.86f, 0.45f, a * a * 0.55f));
            }
        return image;
    }

    /// <summary>A puffy cloud, flat underneath; <paramref name="variant"/> 0 or 1 changes its outline.</summary>
    public static RgbaImage Cloud(int variant, int width = 320)
    {
        var height = width / 2;
        using var c = new ScaledCanvas(width, height, width / 320f);
        var puffs = variant == 0
            ? new (float X, float Y, float R)[] { (70, 110, 46), (130, 80, 62), (200, 88, 54), (254, 114, 40) }
            : [(62, 116, 38), (112, 92, 50), (176, 72, 60), (238, 100, 46), (278, 124, 26)];
        ArtPath Shape(float dy)
        {
            var shape = c.Path(Matrix3x2.CreateTranslation(0, dy));
            foreach (var (x, y, r) in puffs) shape.Circle(x, y, r);
            shape.RoundedRect(puffs[0].X - 10, 110, puffs[^1].X - puffs[0].X + 20, 42, 21);
            return shape;
        }
        c.FillSoft(Shape(8), 6, ArtColors.Hex(0x5C7CA8), 0.25f);
        c.Fill(Shape(0), c.Linear(0, 20, 0, 150, Rgba.White.WithAlpha(0.92f), ArtColors.Hex(0xDCE8F8, 0.85f)));
        return c.ToImage();
    }

    /// <summary>A dark bird seen from afar; frame 0 has the wings up, 1 level, 2 down.</summary>
    public static RgbaImage Bird(int frame, int size = 128)
    {
        using var c = new ScaledCanvas(size, size, size / 128f);
        var lift = frame switch { 0 => -34f, 1 => -6f, _ => 22f };
        var ink = ArtColors.Hex(0x1E2638, 0.9f);
        var body = c.Path().Ellipse(64, 66, 16, 8);
        var wings = c.Path()
            .MoveTo(50, 64).QuadTo(34, 56 + lift * 0.6f, 10, 62 + lift).QuadTo(32, 66 + lift * 0.3f, 52, 70).Close()
            .MoveTo(78, 64).QuadTo(94, 56 + lift * 0.6f, 118, 62 + lift).QuadTo(96, 66 + lift * 0.3f, 76, 70).Close();
        c.Fill(wings, ink);
        c.Fill(body, ink);
        c.Fill(c.Path().Polygon(new(80, 64), new(90, 67), new(80, 69)), ArtColors.Hex(0xE9A928));
        return c.ToImage();
    }

    /// <summary>A twig with leaves, hanging from its top left corner, where it swings from.</summary>
    public static RgbaImage Branch(int width = 360)
    {
        var height = width * 3 / 4;
        using var c = new ScaledCanvas(width, height, width / 360f);
        var bark = ArtColors.Hex(0x4A2F1B);
        var twig = c.Path().MoveTo(0, 10).CubicTo(90, 30, 180, 70, 330, 190);
        c.Stroke(twig, 14, bark, closed: false);
        c.Stroke(c.Path().MoveTo(150, 62).CubicTo(170, 110, 170, 150, 150, 210), 8, bark, closed: false);
        c.Stroke(c.Path().MoveTo(240, 120).CubicTo(280, 110, 300, 90, 330, 70), 7, bark, closed: false);
        (float X, float Y, float Angle, float Size)[] leaves =
        [
            (40, 22, 0.9f, 34), (80, 34, -0.6f, 38), (120, 48, 1.1f, 40), (160, 80, -0.4f, 42), (152, 140, 0.3f, 38),
            (146, 196, 1.3f, 34), (200, 104, 1.0f, 44), (250, 126, -0.5f, 42), (290, 150, 0.8f, 40), (326, 186, 1.2f, 36),
            (300, 92, -0.9f, 36), (334, 70, 0.4f, 32),
        ];
        for (var i = 0; i < leaves.Length; i++)
        {
            var (x, y, angle, size) = leaves[i];
            var place = Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(x, y);
            var leaf = c.Path(place).MoveTo(0, 0).QuadTo(size * 0.5f, -size * 0.42f, size, 0).QuadTo(size * 0.5f, size * 0.42f, 0, 0).Close();
            var light = i % 3 == 0 ? ArtColors.Hex(0x8BD35A) : i % 3 == 1 ? ArtColors.Hex(0x5DB548) : ArtColors.Hex(0x3F9A3E);
            c.Fill(leaf, c.Linear(x - size, y - size, x + size, y + size, ArtColors.Lighten(light, 0.2f), ArtColors.Darken(light, 0.25f)));
            c.Stroke(c.Path(place).MoveTo(2, 0).LineTo(size * 0.85f, 0), 2, ArtColors.Darken(light, 0.45f).WithAlpha(0.7f), closed: false);
        }
        return c.ToImage();
    }

    /// <summary>A four-pointed sparkle with a bright core: the head of the shooting star.</summary>
    public static RgbaImage Star(int size = 96)
    {
        using var c = new ScaledCanvas(size, size, size / 96f);
        c.FillSoft(c.Path().Circle(48, 48, 18), 10, ArtColors.Hex(0xFFF3B0), 0.9f);
        var sparkle = c.Path().MoveTo(48, 4).QuadTo(52, 44, 92, 48).QuadTo(52, 52, 48, 92).QuadTo(44, 52, 4, 48).QuadTo(44, 44, 48, 4).Close();
        c.Fill(sparkle, c.Radial(48, 48, 44, Rgba.White, ArtColors.Hex(0xFFE27A)));
        c.Fill(c.Path().Circle(48, 48, 7), Rgba.White);
        return c.ToImage();
    }

    /// <summary>Two rows of rolling hills across the bottom, the far row paler; stretches sideways.</summary>
    public static RgbaImage Hills(int width = 540, int height = 200)
    {
        using var c = new ScaledCanvas(width, height, width / 540f);
        const float H = 200;
        var far = c.Path().MoveTo(0, 90);
        for (var x = 0; x <= 540; x += 20) far.LineTo(x, 92 - 30 * MathF.Sin(x * 0.014f + 0.6f) - 14 * MathF.Sin(x * 0.037f));
        far.LineTo(540, H).LineTo(0, H).Close();
        c.Fill(far, c.Linear(0, 50, 0, H, ArtColors.Hex(0x9FD6A0, 0.35f), ArtColors.Hex(0x4C8E5C, 0.3f)));
        var near = c.Path().MoveTo(0, 140);
        for (var x = 0; x <= 540; x += 20) near.LineTo(x, 140 - 26 * MathF.Sin(x * 0.011f + 2.1f) - 10 * MathF.Sin(x * 0.045f + 1));
        near.LineTo(540, H).LineTo(0, H).Close();
        c.Fill(near, c.Linear(0, 100, 0, H, ArtColors.Hex(0x5DB548, 0.5f), ArtColors.Hex(0x1E5A2E, 0.55f)));
        return c.ToImage();
    }
}

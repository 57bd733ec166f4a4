using System.Numerics;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Art.Cards;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Tournaments;

/// <summary>
/// The tournament's pieces: the badge (a laurelled medal with a spade), the two coin faces, the
/// progress bar's track and fill, the bracket's slot plate, its connector dot and the check mark.
/// </summary>
public static class TournamentPainter
{
    public static readonly Rgba Gold = ArtColors.Hex(0xF5C542);
    public static readonly Rgba DeepGold = ArtColors.Hex(0xB77A16);
    public static readonly Rgba PlayerBlue = ArtColors.Hex(0x2F6FD8);
    public static readonly Rgba OpponentRed = ArtColors.Hex(0xD0384A);
    public static readonly Rgba Win = ArtColors.Hex(0x3DBE5A);

    /// <summary>A round medal with a ribbon, laurels and a spade in its middle.</summary>
    public static RgbaImage Badge(Rgba color, int size = 256)
    {
        using var c = new ScaledCanvas(size, size, size / 256f);
        // Ribbon tails behind the medal.
        c.Fill(c.Path().Polygon(new(84, 150), new(60, 246), new(96, 226), new(116, 250), new(128, 160)), ArtColors.Darken(color, 0.3f));
        c.Fill(c.Path().Polygon(new(172, 150), new(196, 246), new(160, 226), new(140, 250), new(128, 160)), ArtColors.Darken(color, 0.2f));
        c.FillSoft(c.Path().Circle(128, 116, 96), 8, Rgba.Black, 0.45f);
        c.Fill(c.Path().Circle(128, 110, 96), c.Linear(0, 14, 0, 206, ArtColors.Hex(0xFFF0A8), DeepGold));
        c.Fill(c.Path().Circle(128, 110, 80), c.Linear(0, 30, 0, 190, ArtColors.Lighten(color, 0.25f), ArtColors.Darken(color, 0.35f)));
        c.Stroke(c.Path().Circle(128, 110, 80), 4, ArtColors.Hex(0xFFF6C8, 0.9f));
        // Laurel leaves round the inner disc.
        for (var i = 0; i < 7; i++)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                var a = (200f + i * 20f) * MathF.PI / 180f;
                var x = 128 + side * MathF.Cos(a) * 66;
                var y = 110 - MathF.Sin(a) * 66;
                c.Fill(c.Path().Ellipse(x, y, 7, 13), Gold.WithAlpha(0.95f));
            }
        }
        var spade = c.Path();
        SuitShapes.Add(spade, Suit.Spade, 128, 108, 84);
        c.FillSoft(spade, 4, Rgba.Black, 0.4f);
        c.Fill(spade, c.Linear(0, 70, 0, 150, Rgba.White, ArtColors.Hex(0xE7ECF5)));
        c.Fill(c.Path().Ellipse(100, 62, 34, 14), Rgba.White.WithAlpha(0.25f));
        return c.ToImage();
    }

    /// <summary>The badge in white, for tinting: the running tournament's trophy and the places below the winner.</summary>
    public static RgbaImage WhiteBadge(int size = 256)
    {
        var image = Badge(ArtColors.Hex(0x9AA3B5), size);
        var pixels = image.Pixels;
        for (var i = 0; i < pixels.Length; i += 4)
        {
            // Keep the shading, lose the colour: light grey to white by luminance.
            var luminance = (0.3f * pixels[i] + 0.59f * pixels[i + 1] + 0.11f * pixels[i + 2]) / 255f;
            var v = (byte)Math.Clamp(150 + 105 * luminance, 0, 255);
            (pixels[i], pixels[i + 1], pixels[i + 2]) = (v, v, v);
        }
        return image;
    }

    /// <summary>One face of the coin: a gold rim round the side's colour, with a spade (the player's) or a crown (the opponent's).</summary>
    public static RgbaImage Coin(bool playerSide, int size = 256)
    {
        using var c = new ScaledCanvas(size, size, size / 256f);
        c.Fill(c.Path().Circle(128, 128, 124), c.Linear(0, 4, 0, 252, ArtColors.Hex(0xFFF0A8), DeepGold));
        c.Stroke(c.Path().Circle(128, 128, 110), 3, ArtColors.Hex(0x8A5A0E, 0.7f));
        var face = playerSide ? PlayerBlue : OpponentRed;
        c.Fill(c.Path().Circle(128, 128, 100), c.Linear(0, 28, 0, 228, ArtColors.Lighten(face, 0.25f), ArtColors.Darken(face, 0.35f)));
        if (playerSide)
        {
            var spade = c.Path();
            SuitShapes.Add(spade, Suit.Spade, 128, 124, 110);
            c.Fill(spade, Rgba.White);
        }
        else
        {
            c.Fill(c.Path().Polygon(new(70, 170), new(62, 86), new(98, 122), new(128, 72), new(158, 122), new(194, 86), new(186, 170)), Rgba.White);
            c.Fill(c.Path().RoundedRect(70, 176, 116, 20, 6), Rgba.White);
        }
        c.Fill(c.Path().Ellipse(98, 70, 50, 20), Rgba.White.WithAlpha(0.22f));
        return c.ToImage();
    }

    /// <summary>The bar's dark track; the middle stretches.</summary>
    public static RgbaImage BarTrack()
    {
        const int W = 96, H = 64;
        using var c = new ArtCanvas(W, H);
        c.Fill(new ArtPath().RoundedRect(1, 1, W - 2, H - 2, 31), ArtColors.Hex(0x0B1020, 0.85f));
        c.Stroke(new ArtPath().RoundedRect(2, 2, W - 4, H - 4, 30), 3, ArtColors.Hex(0xE9B949, 0.9f));
        return c.ToImage();
    }

    /// <summary>A lit bar of a colour; the middle stretches.</summary>
    public static RgbaImage BarFill(Rgba color)
    {
        const int W = 96, H = 48;
        using var c = new ArtCanvas(W, H);
        c.Fill(new ArtPath().RoundedRect(0, 0, W, H, 23), Paint.Linear(new Vector2(0, 0), new Vector2(0, H), ArtColors.Lighten(color, 0.3f), ArtColors.Darken(color, 0.25f)));
        c.Fill(new ArtPath().RoundedRect(8, 4, W - 16, 14, 7), Rgba.White.WithAlpha(0.3f));
        return c.ToImage();
    }

    /// <summary>The plate of a bracket slot, night blue (gold for the player's own); the middle stretches.</summary>
    public static RgbaImage Slot(bool gold = false)
    {
        const int W = 128, H = 80;
        using var c = new ArtCanvas(W, H);
        var (top, bottom, rim) = gold
            ? (ArtColors.Hex(0xFFE48A), ArtColors.Hex(0xD79A22), ArtColors.Hex(0xFFF6D0))
            : (ArtColors.Hex(0x34426A), ArtColors.Hex(0x1B2440), ArtColors.Hex(0x7C8DBE, 0.8f));
        c.Fill(new ArtPath().RoundedRect(2, 4, W - 4, H - 6, 36), ArtColors.Hex(0x05070E, 0.6f));
        c.Fill(new ArtPath().RoundedRect(2, 2, W - 4, H - 6, 36), Paint.Linear(new Vector2(0, 2), new Vector2(0, H - 4), top, bottom));
        c.Stroke(new ArtPath().RoundedRect(3, 3, W - 6, H - 8, 35), 2.5f, rim);
        return c.ToImage();
    }

    /// <summary>A white segment of the games-played bar, tinted by the view; the middle stretches.</summary>
    public static RgbaImage Segment()
    {
        const int W = 40, H = 28;
        using var c = new ArtCanvas(W, H);
        c.Fill(new ArtPath().RoundedRect(0, 0, W, H, 12), Paint.Linear(new Vector2(0, 0), new Vector2(0, H), Rgba.White, ArtColors.Hex(0xC9D2E4)));
        c.Fill(new ArtPath().RoundedRect(5, 3, W - 10, 7, 3.5f), Rgba.White.WithAlpha(0.5f));
        return c.ToImage();
    }

    /// <summary>Home's round plate: green while the player leads or is level, red while behind; the middle stretches.</summary>
    public static RgbaImage Plate(bool winning)
    {
        const int W = 128, H = 96;
        using var c = new ArtCanvas(W, H);
        var (top, bottom, rim) = winning
            ? (ArtColors.Hex(0x2E9E4C), ArtColors.Hex(0x176B2E), ArtColors.Hex(0xA8F0B8, 0.9f))
            : (ArtColors.Hex(0xC0344A), ArtColors.Hex(0x7E1626), ArtColors.Hex(0xFFB3BD, 0.9f));
        c.Fill(new ArtPath().RoundedRect(2, 4, W - 4, H - 6, 30), ArtColors.Hex(0x05070E, 0.55f));
        c.Fill(new ArtPath().RoundedRect(2, 2, W - 4, H - 6, 30), Paint.Linear(new Vector2(0, 2), new Vector2(0, H - 4), top, bottom));
        c.Stroke(new ArtPath().RoundedRect(3, 3, W - 6, H - 8, 29), 2.5f, rim);
        return c.ToImage();
    }

    /// <summary>A white dot, tinted by the view: grey ahead, green once reached.</summary>
    public static RgbaImage Dot()
    {
        using var c = new ArtCanvas(32, 32);
        c.Fill(new ArtPath().Circle(16, 16, 13), Rgba.White);
        return c.ToImage();
    }

    /// <summary>A white tick on a green disc.</summary>
    public static RgbaImage Check()
    {
        using var c = new ScaledCanvas(96, 96, 1f);
        c.FillSoft(c.Path().Circle(48, 50, 42), 4, Rgba.Black, 0.4f);
        c.Fill(c.Path().Circle(48, 48, 42), c.Linear(0, 6, 0, 90, ArtColors.Lighten(Win, 0.25f), ArtColors.Darken(Win, 0.3f)));
        c.Stroke(c.Path().Circle(48, 48, 40), 3, Rgba.White.WithAlpha(0.9f));
        c.Stroke(c.Path().Polyline([new(28, 50), new(42, 64), new(68, 34)]), 10, Rgba.White, closed: false);
        return c.ToImage();
    }
}

using System.Numerics;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Art.Table;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Profile;

/// <summary>
/// The profile screen's pieces: the backdrop, the statistic cells, the win and loss chips of the
/// recent games, the gold ring round the picture, the camera and pencil badges, and the XP bar.
/// </summary>
public static class ProfilePainter
{
    public static readonly Rgba WinGreen = ArtColors.Hex(0x3BB54A);
    public static readonly Rgba LossRed = ArtColors.Hex(0xD7403C);

    /// <summary>A deep blue backdrop, lighter at the top, with a faint diagonal sheen; a quarter of the reference size.</summary>
    public static RgbaImage Backdrop(Rgba top, Rgba bottom)
    {
        const int W = 270, H = 480;
        using var c = new ArtCanvas(W, H);
        var all = new ArtPath().Rect(0, 0, W, H);
        c.Fill(all, Paint.Linear(Vector2.Zero, new Vector2(0, H), top, bottom));
        c.Fill(all, Paint.Pattern((x, y) =>
        {
            var band = MathF.Sin((x + y) * 0.09f) * 0.5f + 0.5f;
            return Rgba.White.WithAlpha(band * band * 0.035f);
        }));
        c.Fill(all, Paint.Radial(new Vector2(W / 2f, H * 0.3f), H * 0.8f, Rgba.Black.WithAlpha(0f), Rgba.Black.WithAlpha(0.35f)));
        return c.ToImage();
    }

    /// <summary>A statistic's cell: a dark inset with a light top edge; stretches both ways.</summary>
    public static RgbaImage Cell()
    {
        const int S = 112, R = 34;
        using var c = new ArtCanvas(S, S);
        c.Fill(new ArtPath().RoundedRect(0, 0, S, S, R), ArtColors.Hex(0x070B16, 0.6f));
        c.Fill(new ArtPath().RoundedRect(3, 3, S - 6, S - 6, R - 3),
            Paint.Linear(new Vector2(0, 3), new Vector2(0, S - 3), ArtColors.Hex(0x2A3A62, 0.95f), ArtColors.Hex(0x182341, 0.95f)));
        c.Stroke(new ArtPath().RoundedRect(3.5f, 3.5f, S - 7, S - 7, R - 3.5f), 2f, Rgba.White.WithAlpha(0.14f));
        return c.ToImage();
    }

    /// <summary>One recent game: a green disc with a tick (won), a red disc with a cross (lost), or an empty slot.</summary>
    public static RgbaImage ResultChip(bool? won, int size = 96)
    {
        using var c = new ScaledCanvas(size, size, size / 96f);
        if (won is null)
        {
            c.Fill(c.Path().Circle(48, 48, 38), ArtColors.Hex(0x070B16, 0.55f));
            c.Stroke(c.Path().Circle(48, 48, 36), 3, Rgba.White.WithAlpha(0.2f));
            return c.ToImage();
        }
        var color = won.Value ? WinGreen : LossRed;
        c.FillSoft(c.Path().Circle(48, 52, 38), 4, Rgba.Black, 0.45f);
        c.Fill(c.Path().Circle(48, 48, 38), Rgba.White);
        c.Fill(c.Path().Circle(48, 48, 33), c.Linear(0, 15, 0, 81, ArtColors.Lighten(color, 0.3f), ArtColors.Darken(color, 0.2f)));
        if (won.Value) c.Stroke(c.Path().MoveTo(30, 50).LineTo(43, 63).LineTo(67, 36), 9, Rgba.White, closed: false);
        else
        {
            c.Stroke(c.Path().MoveTo(34, 34).LineTo(62, 62), 9, Rgba.White, closed: false);
            c.Stroke(c.Path().MoveTo(62, 34).LineTo(34, 62), 9, Rgba.White, closed: false);
        }
        return c.ToImage();
    }

    /// <summary>A gold ring with a soft shadow, drawn over the round picture.</summary>
    public static RgbaImage PhotoRing(int size = 256)
    {
        using var c = new ScaledCanvas(size, size, size / 256f);
        var ring = c.Path().Circle(128, 128, 122).Append(c.Path().Circle(128, 128, 108, reverse: true), Matrix3x2.Identity);
        c.FillSoft(c.Path(Matrix3x2.CreateTranslation(0, 5)).Circle(128, 128, 122).Append(c.Path(Matrix3x2.CreateTranslation(0, 5)).Circle(128, 128, 108, reverse: true), Matrix3x2.Identity),
            5, Rgba.Black, 0.5f);
        c.Fill(ring, c.Linear(0, 6, 0, 250, ArtColors.Hex(0xFFEFA8), ArtColors.Hex(0xC4861E)));
        c.Stroke(c.Path().Circle(128, 128, 108), 3, ArtColors.Hex(0x7A4E12));
        return c.ToImage();
    }

    /// <summary>A round blue badge with a white camera: the way to a new picture.</summary>
    public static RgbaImage CameraBadge(int size = 96)
    {
        using var c = new ScaledCanvas(size, size, size / 96f);
        Badge(c, MatchPainter.Blue);
        c.Fill(c.Path().RoundedRect(24, 36, 48, 32, 7), Rgba.White);
        c.Fill(c.Path().RoundedRect(38, 29, 20, 10, 4), Rgba.White);
        c.Fill(c.Path().Circle(48, 52, 11), ArtColors.Hex(0x1F5FA8));
        c.Fill(c.Path().Circle(48, 52, 6), ArtColors.Hex(0x9FD0FF));
        return c.ToImage();
    }

    /// <summary>A small round badge with a pencil: the name can be edited.</summary>
    public static RgbaImage PencilBadge(int size = 72)
    {
        using var c = new ScaledCanvas(size, size, size / 96f);
        Badge(c, ArtColors.Hex(0xE9A928));
        var pencil = c.Path(Matrix3x2.CreateRotation(-MathF.PI / 4, new Vector2(48, 48)));
        pencil.RoundedRect(24, 41, 40, 14, 3);
        c.Fill(pencil, Rgba.White);
        var tip = c.Path(Matrix3x2.CreateRotation(-MathF.PI / 4, new Vector2(48, 48))).Polygon(new(64, 41), new(76, 48), new(64, 55));
        c.Fill(tip, ArtColors.Hex(0xFFE6B0));
        return c.ToImage();
    }

    /// <summary>The XP bar's track: a dark rounded groove; stretches sideways.</summary>
    public static RgbaImage BarTrack()
    {
        const int W = 96, H = 56, R = 28;
        using var c = new ArtCanvas(W, H);
        c.Fill(new ArtPath().RoundedRect(0, 0, W, H, R), ArtColors.Hex(0x070B16, 0.85f));
        c.Stroke(new ArtPath().RoundedRect(1.5f, 1.5f, W - 3, H - 3, R - 1.5f), 3f, Rgba.White.WithAlpha(0.15f));
        return c.ToImage();
    }

    /// <summary>The XP bar's fill: a glossy cyan-to-blue pill; stretches sideways.</summary>
    public static RgbaImage BarFill()
    {
        const int W = 96, H = 48, R = 24;
        using var c = new ArtCanvas(W, H);
        c.Fill(new ArtPath().RoundedRect(0, 0, W, H, R), Paint.Linear(Vector2.Zero, new Vector2(0, H), ArtColors.Hex(0x8FE3FF), ArtColors.Hex(0x1E7BD8)));
        c.Fill(new ArtPath().RoundedRect(8, 4, W - 16, 14, 7), Rgba.White.WithAlpha(0.45f));
        return c.ToImage();
    }

    private static void Badge(ScaledCanvas c, Rgba color)
    {
        c.FillSoft(c.Path().Circle(48, 52, 42), 5, Rgba.Black, 0.5f);
        c.Fill(c.Path().Circle(48, 48, 42), Rgba.White);
        c.Fill(c.Path().Circle(48, 48, 37), c.Linear(0, 11, 0, 85, ArtColors.Lighten(color, 0.25f), ArtColors.Darken(color, 0.2f)));
    }
}

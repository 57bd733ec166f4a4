using System.Numerics;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Art.Table;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Collections;

/// <summary>
/// The collections screen's pieces: the item tile, the gold frame and tick of the selected item,
/// the padlock with its price plate and the veil over a locked item, the tournament prize band,
/// and the tab bar with its lit tab. Stretchable pieces are painted small and sliced by the views.
/// </summary>
public static class CollectionsPainter
{
    public static readonly Rgba Gold = MatchPainter.Gold;

    /// <summary>A raised slate tile with a light rim; the preview sits on it.</summary>
    public static RgbaImage Tile()
    {
        const int S = 160, R = 40;
        using var c = new ArtCanvas(S, S);
        c.FillSoft(new ArtPath().RoundedRect(8, 14, S - 16, S - 18, R), 6, Rgba.Black, 0.45f);
        c.Fill(new ArtPath().RoundedRect(4, 4, S - 8, S - 10, R), ArtColors.Hex(0x0C1222));
        var face = new ArtPath().RoundedRect(6, 6, S - 12, S - 16, R - 2);
        c.Fill(face, Paint.Linear(new Vector2(0, 6), new Vector2(0, S - 10), ArtColors.Hex(0x3A4C78), ArtColors.Hex(0x1A2442)));
        c.Fill(new ArtPath().RoundedRect(16, 12, S - 32, 40, R - 16),
            Paint.Linear(new Vector2(0, 12), new Vector2(0, 52), Rgba.White.WithAlpha(0.16f), Rgba.White.WithAlpha(0f)));
        c.Stroke(face, 2.5f, Rgba.White.WithAlpha(0.22f));
        return c.ToImage();
    }

    /// <summary>The selected item's frame: a thick gold rim with a warm outer glow and a clear middle.</summary>
    public static RgbaImage SelectedFrame()
    {
        const int S = 176, R = 48;
        using var c = new ArtCanvas(S, S);
        ArtPath Ring() => new ArtPath().RoundedRect(6, 6, S - 12, S - 12, R).Append(new ArtPath().RoundedRect(16, 16, S - 32, S - 32, R - 10, reverse: true), Matrix3x2.Identity);
        c.FillSoft(Ring(), 6, ArtColors.Hex(0xFFD860), 0.9f);
        c.Fill(Ring(), Paint.Linear(new Vector2(0, 6), new Vector2(0, S - 6), ArtColors.Hex(0xFFF1B0), ArtColors.Hex(0xD99A22)));
        c.Stroke(new ArtPath().RoundedRect(17, 17, S - 34, S - 34, R - 11), 2f, ArtColors.Hex(0x7A4E12).WithAlpha(0.8f));
        return c.ToImage();
    }

    /// <summary>A green disc with a white tick and a white ring: "in use".</summary>
    public static RgbaImage Tick(int size = 96)
    {
        using var c = new ScaledCanvas(size, size, size / 96f);
        c.FillSoft(c.Path().Circle(48, 52, 40), 5, Rgba.Black, 0.5f);
        c.Fill(c.Path().Circle(48, 48, 40), Rgba.White);
        c.Fill(c.Path().Circle(48, 48, 34), c.Linear(0, 14, 0, 82, ArtColors.Hex(0x7BE08A), ArtColors.Hex(0x229A38)));
        c.Stroke(c.Path().MoveTo(28, 50).LineTo(42, 64).LineTo(68, 35), 10, Rgba.White, closed: false);
        return c.ToImage();
    }

    /// <summary>A golden padlock with a dark keyhole.</summary>
    public static RgbaImage Padlock(int size = 128)
    {
        using var c = new ScaledCanvas(size, size, size / 128f);
        c.FillSoft(c.Path().RoundedRect(28, 56, 72, 62, 14), 6, Rgba.Black, 0.55f);
        var shackle = c.Path().MoveTo(42, 62).LineTo(42, 42).CubicTo(42, 12, 86, 12, 86, 42).LineTo(86, 62);
        c.Stroke(shackle, 14, ArtColors.Hex(0x5E6678), closed: false);
        c.Stroke(shackle, 8, ArtColors.Hex(0xE4E8F0), closed: false);
        var body = c.Path().RoundedRect(26, 54, 76, 60, 14);
        c.Fill(body, c.Linear(0, 54, 0, 114, ArtColors.Hex(0xFFE58A), ArtColors.Hex(0xC4861E)));
        c.Stroke(body, 3, ArtColors.Hex(0x7A4E12));
        c.Fill(c.Path().RoundedRect(32, 58, 64, 16, 8), Rgba.White.WithAlpha(0.35f));
        c.Fill(c.Path().Circle(64, 80, 8).Append(c.Path().RoundedRect(60, 82, 8, 18, 3), Matrix3x2.Identity), ArtColors.Hex(0x4A2E06));
        return c.ToImage();
    }

    /// <summary>A dark pill that carries the price; stretches sideways.</summary>
    public static RgbaImage PricePlate()
    {
        const int W = 120, H = 72, R = 36;
        using var c = new ArtCanvas(W, H);
        c.Fill(new ArtPath().RoundedRect(0, 0, W, H, R), ArtColors.Hex(0xE9B949));
        c.Fill(new ArtPath().RoundedRect(4, 4, W - 8, H - 8, R - 4),
            Paint.Linear(new Vector2(0, 4), new Vector2(0, H - 4), ArtColors.Hex(0x1E2946), ArtColors.Hex(0x0C1120)));
        return c.ToImage();
    }

    /// <summary>The veil over a locked item: a dark wash, deeper at the bottom where the price sits.</summary>
    public static RgbaImage Veil()
    {
        const int S = 96, R = 30;
        using var c = new ArtCanvas(S, S);
        c.Fill(new ArtPath().RoundedRect(0, 0, S, S, R),
            Paint.Linear(Vector2.Zero, new Vector2(0, S), ArtColors.Hex(0x070B16, 0.35f), ArtColors.Hex(0x070B16, 0.7f)));
        return c.ToImage();
    }

    /// <summary>The tournament prize's band: purple with a gold rim; stretches sideways.</summary>
    public static RgbaImage PrizeBand()
    {
        const int W = 120, H = 80, R = 22;
        using var c = new ArtCanvas(W, H);
        c.Fill(new ArtPath().RoundedRect(0, 0, W, H, R), ArtColors.Hex(0xF5C542));
        c.Fill(new ArtPath().RoundedRect(4, 4, W - 8, H - 8, R - 4),
            Paint.Linear(new Vector2(0, 4), new Vector2(0, H - 4), ArtColors.Hex(0x9A55E0), ArtColors.Hex(0x4A1F7E)));
        c.Fill(new ArtPath().RoundedRect(10, 8, W - 20, 22, 11), Rgba.White.WithAlpha(0.2f));
        return c.ToImage();
    }

    /// <summary>The tab bar's strip: a dark inset with a faint rim; stretches both ways.</summary>
    public static RgbaImage TabBar()
    {
        const int S = 120, R = 44;
        using var c = new ArtCanvas(S, S);
        c.Fill(new ArtPath().RoundedRect(0, 0, S, S, R), ArtColors.Hex(0x070B16, 0.72f));
        c.Stroke(new ArtPath().RoundedRect(1.5f, 1.5f, S - 3, S - 3, R - 1.5f), 3f, Rgba.White.WithAlpha(0.12f));
        return c.ToImage();
    }

    /// <summary>The open tab: a raised blue pill with a gold rim.</summary>
    public static RgbaImage TabLit()
    {
        const int W = 140, H = 120, R = 40;
        using var c = new ArtCanvas(W, H);
        c.FillSoft(new ArtPath().RoundedRect(6, 10, W - 12, H - 14, R), 5, Rgba.Black, 0.45f);
        c.Fill(new ArtPath().RoundedRect(4, 4, W - 8, H - 10, R), Gold);
        c.Fill(new ArtPath().RoundedRect(8, 8, W - 16, H - 18, R - 4),
            Paint.Linear(new Vector2(0, 8), new Vector2(0, H - 10), ArtColors.Hex(0x4F86E0), ArtColors.Hex(0x1F4596)));
        c.Fill(new ArtPath().RoundedRect(18, 12, W - 36, 30, 15), Rgba.White.WithAlpha(0.25f));
        return c.ToImage();
    }
}

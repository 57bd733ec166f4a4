using System.Numerics;
using Spades.Meta.Themes.Art;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using ArtPaint = Spades.Meta.Themes.Art.Paint;

namespace Spades.Frontend.Art;

/// <summary>
/// Paints the front end's popups: the navy panel with its gold rim, rows, glossy buttons, light
/// input fields with their frames, the on/off switch, the close button and a few icons. Each
/// piece is drawn once at a fixed pixel size; the stretchable ones carry 9-slice borders.
/// </summary>
public static class FrontendArt
{
    public static readonly Rgba Navy = ArtColors.Hex(0x16203A);
    public static readonly Rgba Gold = ArtColors.Hex(0xF5C542);
    public static readonly Rgba Cream = ArtColors.Hex(0xFFF8E6);
    public static readonly Rgba Muted = ArtColors.Hex(0xA9B6D3);
    public static readonly Rgba Green = ArtColors.Hex(0x3BB54A);
    public static readonly Rgba Blue = ArtColors.Hex(0x2F86DA);
    public static readonly Rgba Grey = ArtColors.Hex(0x7D8699);
    public static readonly Rgba Ruby = ArtColors.Hex(0xD7403C);
    public static readonly Rgba Ink = ArtColors.Hex(0x1C2233);

    public static FrontendSprites Paint(SpriteRegistry registry)
    {
        Sprite Add(string name, RgbaImage image, Borders border = default) => registry.AddSprite("frontend/" + name, image, border);
        return new FrontendSprites
        {
            Panel = Add("panel", Panel(), Borders.All(64)),
            Shadow = Add("shadow", Shadow(), Borders.All(60)),
            Header = Add("header", Header(), new Borders(60, 60, 40, 40)),
            Row = Add("row", Row(selected: false), Borders.All(34)),
            RowSelected = Add("row_selected", Row(selected: true), Borders.All(34)),
            ButtonGreen = Add("button_green", Button(Green), Borders.All(46)),
            ButtonBlue = Add("button_blue", Button(Blue), Borders.All(46)),
            ButtonRed = Add("button_red", Button(Ruby), Borders.All(46)),
            ButtonGrey = Add("button_grey", Button(Grey), Borders.All(46)),
            Field = Add("field", Field(ArtColors.Hex(0xB9C1D3)), Borders.All(30)),
            FieldValid = Add("field_valid", Field(Green), Borders.All(30)),
            FieldInvalid = Add("field_invalid", Field(Ruby), Borders.All(30)),
            TrackOn = Add("track_on", Track(on: true)),
            TrackOff = Add("track_off", Track(on: false)),
            Knob = Add("knob", Knob()),
            Close = Add("close", Close()),
            Chevron = Add("chevron", Chevron()),
            Check = Add("check", Check()),
            Globe = Add("globe", Globe()),
            Mail = Add("mail", Mail()),
            Play = Add("play", Play()),
            Rays = Add("rays", Rays(256, 14)),
            Glow = Add("glow", Glow(128)),
            BigSpade = Add("big_spade", IconPainter.Spade(256)),
            BigTicket = Add("big_ticket", IconPainter.Ticket(256)),
        };
    }

    /// <summary>Deep navy, lighter at the top, inside a gold rim with a thin light line.</summary>
    private static RgbaImage Panel()
    {
        const int S = 176, R = 52;
        var c = new ArtCanvas(S, S);
        c.Fill(new ArtPath().RoundedRect(0, 0, S, S, R),
            ArtPaint.Linear(Vector2.Zero, new Vector2(0, S), ArtColors.Hex(0xFFE290), ArtColors.Hex(0xB4822A)));
        c.Fill(new ArtPath().RoundedRect(8, 8, S - 16, S - 16, R - 8),
            ArtPaint.Linear(new Vector2(0, 8), new Vector2(0, S - 8), ArtColors.Hex(0x2C3C62), ArtColors.Hex(0x121A2D)));
        c.Stroke(new ArtPath().RoundedRect(13, 13, S - 26, S - 26, R - 13), 1.5f, Rgba.White.WithAlpha(0.15f));
        return c.Image;
    }

    private static RgbaImage Shadow()
    {
        const int S = 160;
        var c = new ArtCanvas(S, S);
        c.FillSoft(new ArtPath().RoundedRect(30, 30, S - 60, S - 60, 30), 28, Rgba.Black, 0.8f);
        return c.Image;
    }

    /// <summary>The title plate across a panel's top: a gold bar with a darker lip.</summary>
    private static RgbaImage Header()
    {
        const int W = 160, H = 112, R = 40;
        var c = new ArtCanvas(W, H);
        c.Fill(new ArtPath().RoundedRect(0, 6, W, H - 6, R), ArtColors.Hex(0x7A4E12));
        c.Fill(new ArtPath().RoundedRect(0, 0, W, H - 10, R),
            ArtPaint.Linear(Vector2.Zero, new Vector2(0, H - 10), ArtColors.Hex(0xFFE59A), ArtColors.Hex(0xD89A2B)));
        c.Fill(new ArtPath().RoundedRect(10, 6, W - 20, (H - 10) * 0.4f, R - 10), Rgba.White.WithAlpha(0.25f));
        return c.Image;
    }

    /// <summary>A sunken row on the panel; the selected one is lifted and rimmed in gold.</summary>
    private static RgbaImage Row(bool selected)
    {
        const int S = 96, R = 30;
        var c = new ArtCanvas(S, S);
        if (selected)
        {
            c.Fill(new ArtPath().RoundedRect(0, 0, S, S, R), Gold);
            c.Fill(new ArtPath().RoundedRect(5, 5, S - 10, S - 10, R - 5),
                ArtPaint.Linear(new Vector2(0, 5), new Vector2(0, S - 5), ArtColors.Hex(0x3C5A92), ArtColors.Hex(0x243A66)));
        }
        else
        {
            c.Fill(new ArtPath().RoundedRect(0, 0, S, S, R), ArtColors.Hex(0x0A0F1C, 0.7f));
            c.Stroke(new ArtPath().RoundedRect(1.5f, 1.5f, S - 3, S - 3, R - 1.5f), 2f, Rgba.White.WithAlpha(0.09f));
        }
        return c.Image;
    }

    /// <summary>A pill with a lit top, a darker lip below and a gloss band.</summary>
    private static RgbaImage Button(Rgba color)
    {
        const int W = 128, H = 112, R = 42;
        var c = new ArtCanvas(W, H);
        c.FillSoft(new ArtPath().RoundedRect(6, 14, W - 12, H - 16, R), 8, Rgba.Black, 0.35f);
        c.Fill(new ArtPath().RoundedRect(3, 8, W - 6, H - 12, R), ArtColors.Darken(color, 0.5f));
        var face = new ArtPath().RoundedRect(3, 3, W - 6, H - 17, R);
        c.Fill(face, ArtPaint.Linear(new Vector2(0, 3), new Vector2(0, H - 14), ArtColors.Lighten(color, 0.3f), ArtColors.Darken(color, 0.1f)));
        c.Fill(new ArtPath().RoundedRect(15, 9, W - 30, (H - 17) * 0.4f, R - 14),
            ArtPaint.Linear(new Vector2(0, 9), new Vector2(0, 9 + (H - 17) * 0.4f), Rgba.White.WithAlpha(0.4f), Rgba.White.WithAlpha(0.04f)));
        c.Stroke(face, 2.5f, ArtColors.Lighten(color, 0.5f).WithAlpha(0.6f));
        return c.Image;
    }

    /// <summary>A light text box with a coloured frame: black text reads on it.</summary>
    private static RgbaImage Field(Rgba frame)
    {
        const int S = 88, R = 24;
        var c = new ArtCanvas(S, S);
        c.Fill(new ArtPath().RoundedRect(0, 0, S, S, R), frame);
        c.Fill(new ArtPath().RoundedRect(5, 5, S - 10, S - 10, R - 5),
            ArtPaint.Linear(new Vector2(0, 5), new Vector2(0, S - 5), ArtColors.Hex(0xF1F3F8), Rgba.White));
        return c.Image;
    }

    /// <summary>The switch's track: green and lit when on, dark slate when off.</summary>
    private static RgbaImage Track(bool on)
    {
        const int W = 168, H = 88;
        const float R = H / 2f;
        var c = new ArtCanvas(W, H);
        var outline = new ArtPath().RoundedRect(2, 2, W - 4, H - 4, R - 2);
        var top = on ? ArtColors.Hex(0x2E9E3C) : ArtColors.Hex(0x141B2B);
        var bottom = on ? ArtColors.Hex(0x5BD86A) : ArtColors.Hex(0x2A344C);
        c.Fill(outline, ArtPaint.Linear(new Vector2(0, 2), new Vector2(0, H - 2), top, bottom));
        c.Stroke(outline, 3f, on ? ArtColors.Hex(0xB8F5C0, 0.8f) : Rgba.White.WithAlpha(0.18f));
        return c.Image;
    }

    private static RgbaImage Knob()
    {
        const int S = 88;
        var c = new ArtCanvas(S, S);
        c.FillSoft(new ArtPath().Circle(S / 2f, S / 2f + 4, S / 2f - 10), 6, Rgba.Black, 0.5f);
        c.Fill(new ArtPath().Circle(S / 2f, S / 2f, S / 2f - 9),
            ArtPaint.Linear(new Vector2(0, 9), new Vector2(0, S - 9), Rgba.White, ArtColors.Hex(0xD9DEE8)));
        c.Stroke(new ArtPath().Circle(S / 2f, S / 2f, S / 2f - 9), 2f, ArtColors.Hex(0x9AA3B5));
        return c.Image;
    }

    /// <summary>A round red button with a gold ring and a white cross.</summary>
    private static RgbaImage Close()
    {
        const int S = 112;
        var c = new ArtCanvas(S, S);
        c.FillSoft(new ArtPath().Circle(S / 2f, S / 2f + 5, S / 2f - 10), 8, Rgba.Black, 0.5f);
        c.Fill(new ArtPath().Circle(S / 2f, S / 2f, S / 2f - 8), ArtColors.Hex(0xF0C04C));
        c.Fill(new ArtPath().Circle(S / 2f, S / 2f, S / 2f - 15),
            ArtPaint.Linear(new Vector2(0, 15), new Vector2(0, S - 15), ArtColors.Hex(0xF0675F), ArtColors.Hex(0xB5211E)));
        const float A = 22;
        c.Stroke(new ArtPath().MoveTo(S / 2f - A, S / 2f - A).LineTo(S / 2f + A, S / 2f + A), 12, Rgba.White, closed: false);
        c.Stroke(new ArtPath().MoveTo(S / 2f + A, S / 2f - A).LineTo(S / 2f - A, S / 2f + A), 12, Rgba.White, closed: false);
        return c.Image;
    }

    /// <summary>A chevron pointing right; mirrored, it points back.</summary>
    private static RgbaImage Chevron()
    {
        const int S = 64;
        var c = new ArtCanvas(S, S);
        c.Stroke(new ArtPath().MoveTo(22, 12).LineTo(42, 32).LineTo(22, 52), 9, Rgba.White, closed: false);
        return c.Image;
    }

    private static RgbaImage Check()
    {
        const int S = 72;
        var c = new ArtCanvas(S, S);
        c.Fill(new ArtPath().Circle(S / 2f, S / 2f, S / 2f - 3), ArtColors.Hex(0x2C9A3B));
        c.Fill(new ArtPath().Circle(S / 2f, S / 2f, S / 2f - 7),
            ArtPaint.Linear(new Vector2(0, 7), new Vector2(0, S - 7), ArtColors.Hex(0x7BE08A), ArtColors.Hex(0x37B447)));
        c.Stroke(new ArtPath().MoveTo(20, 37).LineTo(31, 48).LineTo(53, 25), 8, Rgba.White, closed: false);
        return c.Image;
    }

    /// <summary>A globe of meridians and parallels: the language row's icon.</summary>
    private static RgbaImage Globe()
    {
        const int S = 96;
        var c = new ArtCanvas(S, S);
        const float M = S / 2f, R = 38;
        c.Fill(new ArtPath().Circle(M, M, R), ArtPaint.Linear(new Vector2(0, M - R), new Vector2(0, M + R), ArtColors.Hex(0x6CC2FF), ArtColors.Hex(0x1E6FC4)));
        var line = Rgba.White.WithAlpha(0.9f);
        c.Stroke(new ArtPath().Circle(M, M, R), 4, line);
        c.Stroke(new ArtPath().Ellipse(M, M, R * 0.45f, R), 3.5f, line);
        c.Stroke(new ArtPath().MoveTo(M, M - R).LineTo(M, M + R), 3.5f, line, closed: false);
        c.Stroke(new ArtPath().MoveTo(M - R, M).LineTo(M + R, M), 3.5f, line, closed: false);
        c.Stroke(new ArtPath().MoveTo(M - R * 0.86f, M - R * 0.5f).LineTo(M + R * 0.86f, M - R * 0.5f), 3, line, closed: false);
        c.Stroke(new ArtPath().MoveTo(M - R * 0.86f, M + R * 0.5f).LineTo(M + R * 0.86f, M + R * 0.5f), 3, line, closed: false);
        return c.Image;
    }

    /// <summary>An envelope: the support row's icon.</summary>
    private static RgbaImage Mail()
    {
        const int W = 96, H = 96;
        var c = new ArtCanvas(W, H);
        var body = new ArtPath().RoundedRect(10, 22, W - 20, H - 44, 8);
        c.Fill(body, ArtPaint.Linear(new Vector2(0, 22), new Vector2(0, H - 22), Rgba.White, ArtColors.Hex(0xDCE3F0)));
        c.Stroke(new ArtPath().MoveTo(12, 26).LineTo(W / 2f, 54).LineTo(W - 12, 26), 4, ArtColors.Hex(0x5A6B8C), closed: false);
        c.Stroke(body, 3, ArtColors.Hex(0x5A6B8C));
        return c.Image;
    }

    /// <summary>A play triangle in a ring: the sign of a video to watch.</summary>
    private static RgbaImage Play()
    {
        const int S = 64;
        var c = new ArtCanvas(S, S);
        c.Fill(new ArtPath().Circle(32, 32, 29), Rgba.White);
        c.Fill(new ArtPath().Circle(32, 32, 24), ArtColors.Hex(0x1F6F2B));
        c.Fill(new ArtPath().Polygon(new(25, 19), new(46, 32), new(25, 45)), Rgba.White);
        return c.Image;
    }

    /// <summary>Soft wedges of warm light from the centre, fading outwards.</summary>
    private static RgbaImage Rays(int size, int count)
    {
        var image = new RgbaImage(size, size);
        var centre = new Vector2(size / 2f);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f) - centre;
                var d = p.Length() / (size / 2f);
                if (d >= 1f) continue;
                var turn = MathF.Atan2(p.Y, p.X) * count / MathF.Tau;
                var between = MathF.Abs(turn - MathF.Round(turn)) * 2f;
                var ray = Math.Clamp((0.5f - between) / 0.25f, 0f, 1f);
                var alpha = ray * (1f - d) * (1f - d) * 0.7f + Math.Clamp(1f - d * 2.5f, 0f, 1f) * 0.5f;
                image.SetPixel(x, y, new Rgba(1f, 0.93f, 0.7f, Math.Clamp(alpha, 0f, 1f)));
            }
        return image;
    }

    private static RgbaImage Glow(int size)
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
}

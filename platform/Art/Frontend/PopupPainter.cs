/*
 * Draws the small fixed-size bitmaps that popups are put together from. The public methods do not
 * call one another and share only colour constants: a method opens its own canvas, lays its shapes
 * down from back to front, and takes the image out with ToImage before the canvas is disposed.
 * Painting order therefore decides what is seen, since a later opaque fill hides what lies under
 * it. Several rims are made this way, by filling a shape and then a slightly smaller one on top.
 * Coordinates are pixels with y growing downwards.
 */
using System.Numerics;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Frontend;

/// <summary>
/// Paints the front end's own popup pieces: the title plate, rows, light input fields with their
/// frames, the on/off switch, the close button, chevrons and the language and mail icons, each at
/// a fixed pixel size. Panels, buttons and light come from the match screens' painter.
/// </summary>
public static class PopupPainter
{
    /// <summary>
    /// Shared by the selected row's rim and the gear button's ring, so a change here shows in both.
    /// The ring in Close has its own, slightly different gold.
    /// </summary>
    public static readonly Rgba Gold = ArtColors.Hex(0xF5C542);
    public static readonly Rgba Green = ArtColors.Hex(0x3BB54A);
    public static readonly Rgba Ruby = ArtColors.Hex(0xD7403C);

    /// <summary>The title plate across a panel's top: a gold bar with a darker lip.</summary>
    public static RgbaImage Header()
    {
        const int W = 160, H = 112, R = 40;
        using var c = new ArtCanvas(W, H);
        // The dark shape ends at y 112 and the gold one over it at y 102, so 10 pixels of dark
        // stay visible along the bottom as the lip. Painting them the other way round would hide
        // the gold.
        c.Fill(new ArtPath().RoundedRect(0, 6, W, H - 6, R), ArtColors.Hex(0x7A4E12));
        c.Fill(new ArtPath().RoundedRect(0, 0, W, H - 10, R),
            Paint.Linear(Vector2.Zero, new Vector2(0, H - 10), ArtColors.Hex(0xFFE59A), ArtColors.Hex(0xD89A2B)));
        c.Fill(new ArtPath().RoundedRect(10, 6, W - 20, (H - 10) * 0.4f, R - 10), Rgba.White.WithAlpha(0.25f));
        return c.ToImage();
    }

    /// <summary>A sunken row on the panel; the selected one is lifted and rimmed in gold.</summary>
    public static RgbaImage Row(bool selected)
    {
        const int S = 96, R = 30;
        using var c = new ArtCanvas(S, S);
        if (selected)
        {
            // The whole square is filled with gold first; the blue fill, inset by 5, leaves a
            // 5-pixel rim. Its radius drops by the same 5, from 30 to 25, which keeps the rim
            // equally thick round the corners.
            c.Fill(new ArtPath().RoundedRect(0, 0, S, S, R), Gold);
            c.Fill(new ArtPath().RoundedRect(5, 5, S - 10, S - 10, R - 5),
                Paint.Linear(new Vector2(0, 5), new Vector2(0, S - 5), ArtColors.Hex(0x3C5A92), ArtColors.Hex(0x243A66)));
        }
        else
        {
            c.Fill(new ArtPath().RoundedRect(0, 0, S, S, R), ArtColors.Hex(0x0A0F1C, 0.7f));
            // The path is inset by 1.5 with its radius reduced to match, so the 2-pixel line
            // follows the corner and has room inside the image.
            c.Stroke(new ArtPath().RoundedRect(1.5f, 1.5f, S - 3, S - 3, R - 1.5f), 2f, Rgba.White.WithAlpha(0.09f));
        }
        return c.ToImage();
    }

    /// <summary>A light text box with a coloured frame: black text reads on it.</summary>
    public static RgbaImage Field(Rgba frame)
    {
        const int S = 88, R = 24;
        using var c = new ArtCanvas(S, S);
        // The caller's colour covers the full square and survives only as the 5-pixel border left
        // by the light fill, so a see-through frame colour gives a see-through border.
        c.Fill(new ArtPath().RoundedRect(0, 0, S, S, R), frame);
        c.Fill(new ArtPath().RoundedRect(5, 5, S - 10, S - 10, R - 5),
            Paint.Linear(new Vector2(0, 5), new Vector2(0, S - 5), ArtColors.Hex(0xF1F3F8), Rgba.White));
        return c.ToImage();
    }

    /// <summary>The switch's track: green and lit when on, dark slate when off.</summary>
    public static RgbaImage Track(bool on)
    {
        const int W = 168, H = 88;
        const float R = H / 2f;
        using var c = new ArtCanvas(W, H);
        // One path serves both the fill and the outline, so they cannot drift apart. It is 84 high
        // with a radius of 42, exactly half, which makes the ends full half circles. The inset of
        // 2 leaves room for the 3-pixel outline.
        var outline = new ArtPath().RoundedRect(2, 2, W - 4, H - 4, R - 2);
        var top = on ? ArtColors.Hex(0x2E9E3C) : ArtColors.Hex(0x141B2B);
        var bottom = on ? ArtColors.Hex(0x5BD86A) : ArtColors.Hex(0x2A344C);
        c.Fill(outline, Paint.Linear(new Vector2(0, 2), new Vector2(0, H - 2), top, bottom));
        c.Stroke(outline, 3f, on ? ArtColors.Hex(0xB8F5C0, 0.8f) : Rgba.White.WithAlpha(0.18f));
        return c.ToImage();
    }

    /// <summary>
    /// The switch's sliding disc, 88 pixels square to match the height of Track; change one size
    /// and the other has to follow. The shadow sits 4 pixels lower than the disc and is painted
    /// first, so it shows mainly below it.
    /// </summary>
    public static RgbaImage Knob()
    {
        const int S = 88;
        using var c = new ArtCanvas(S, S);
        c.FillSoft(new ArtPath().Circle(S / 2f, S / 2f + 4, S / 2f - 10), 6, Rgba.Black, 0.5f);
        c.Fill(new ArtPath().Circle(S / 2f, S / 2f, S / 2f - 9),
            Paint.Linear(new Vector2(0, 9), new Vector2(0, S - 9), Rgba.White, ArtColors.Hex(0xD9DEE8)));
        c.Stroke(new ArtPath().Circle(S / 2f, S / 2f, S / 2f - 9), 2f, ArtColors.Hex(0x9AA3B5));
        return c.ToImage();
    }

    /// <summary>A round red button with a gold ring and a white cross.</summary>
    public static RgbaImage Close()
    {
        const int S = 112;
        using var c = new ArtCanvas(S, S);
        c.FillSoft(new ArtPath().Circle(S / 2f, S / 2f + 5, S / 2f - 10), 8, Rgba.Black, 0.5f);
        // A gold disc of radius 48 under a red one of radius 41 leaves a ring 7 pixels wide.
        c.Fill(new ArtPath().Circle(S / 2f, S / 2f, S / 2f - 8), ArtColors.Hex(0xF0C04C));
        c.Fill(new ArtPath().Circle(S / 2f, S / 2f, S / 2f - 15),
            Paint.Linear(new Vector2(0, 15), new Vector2(0, S - 15), ArtColors.Hex(0xF0675F), ArtColors.Hex(0xB5211E)));
        const float A = 22;
        // Each arm is its own open stroke through the centre. With A at 22 the ends lie about 31
        // pixels from the middle, well inside the red disc's 41.
        c.Stroke(new ArtPath().MoveTo(S / 2f - A, S / 2f - A).LineTo(S / 2f + A, S / 2f + A), 12, Rgba.White, closed: false);
        c.Stroke(new ArtPath().MoveTo(S / 2f + A, S / 2f - A).LineTo(S / 2f - A, S / 2f + A), 12, Rgba.White, closed: false);
        return c.ToImage();
    }

    /// <summary>A chevron pointing right; mirrored, it points back.</summary>
    public static RgbaImage Chevron()
    {
        const int S = 64;
        using var c = new ArtCanvas(S, S);
        // The points span x 22 to 42, centred on 32, the middle of the image, so mirroring turns
        // the chevron round without shifting it. The path stays open; closing it would add a third
        // side and make a triangle.
        c.Stroke(new ArtPath().MoveTo(22, 12).LineTo(42, 32).LineTo(22, 52), 9, Rgba.White, closed: false);
        return c.ToImage();
    }

    /// <summary>
    /// A white tick on a green disc. The dark disc of radius 33 shows as a 4-pixel rim round the
    /// lighter one of radius 29, and the tick is an open path so that its two ends are not joined.
    /// </summary>
    public static RgbaImage Check()
    {
        const int S = 72;
        using var c = new ArtCanvas(S, S);
        c.Fill(new ArtPath().Circle(S / 2f, S / 2f, S / 2f - 3), ArtColors.Hex(0x2C9A3B));
        c.Fill(new ArtPath().Circle(S / 2f, S / 2f, S / 2f - 7),
            Paint.Linear(new Vector2(0, 7), new Vector2(0, S - 7), ArtColors.Hex(0x7BE08A), ArtColors.Hex(0x37B447)));
        c.Stroke(new ArtPath().MoveTo(20, 37).LineTo(31, 48).LineTo(53, 25), 8, Rgba.White, closed: false);
        return c.ToImage();
    }

    /// <summary>A globe of meridians and parallels: the language row's icon.</summary>
    public static RgbaImage Globe()
    {
        const int S = 96;
        using var c = new ArtCanvas(S, S);
        const float M = S / 2f, R = 38;
        c.Fill(new ArtPath().Circle(M, M, R), Paint.Linear(new Vector2(0, M - R), new Vector2(0, M + R), ArtColors.Hex(0x6CC2FF), ArtColors.Hex(0x1E6FC4)));
        var line = Rgba.White.WithAlpha(0.9f);
        c.Stroke(new ArtPath().Circle(M, M, R), 4, line);
        c.Stroke(new ArtPath().Ellipse(M, M, R * 0.45f, R), 3.5f, line);
        c.Stroke(new ArtPath().MoveTo(M, M - R).LineTo(M, M + R), 3.5f, line, closed: false);
        c.Stroke(new ArtPath().MoveTo(M - R, M).LineTo(M + R, M), 3.5f, line, closed: false);
        // The parallels lie half a radius above and below the middle. A circle's half-width at
        // that height is the square root of 1 - 0.25, about 0.87 of the radius, so 0.86 makes the
        // lines end at the rim. Moving a parallel means working out this factor again.
        c.Stroke(new ArtPath().MoveTo(M - R * 0.86f, M - R * 0.5f).LineTo(M + R * 0.86f, M - R * 0.5f), 3, line, closed: false);
        c.Stroke(new ArtPath().MoveTo(M - R * 0.86f, M + R * 0.5f).LineTo(M + R * 0.86f, M + R * 0.5f), 3, line, closed: false);
        return c.ToImage();
    }

    /// <summary>An envelope: the support row's icon.</summary>
    public static RgbaImage Mail()
    {
        const int W = 96, H = 96;
        using var c = new ArtCanvas(W, H);
        var body = new ArtPath().RoundedRect(10, 22, W - 20, H - 44, 8);
        c.Fill(body, Paint.Linear(new Vector2(0, 22), new Vector2(0, H - 22), Rgba.White, ArtColors.Hex(0xDCE3F0)));
        c.Stroke(new ArtPath().MoveTo(12, 26).LineTo(W / 2f, 54).LineTo(W - 12, 26), 4, ArtColors.Hex(0x5A6B8C), closed: false);
        // The outline comes after the flap's lines so that it runs over their outer ends near the
        // top corners.
        c.Stroke(body, 3, ArtColors.Hex(0x5A6B8C));
        return c.ToImage();
    }

    /// <summary>A round blue button with a white cog: the way to the settings.</summary>
    public static RgbaImage Gear()
    {
        const int S = 128;
        const float M = S / 2f;
        using var c = new ArtCanvas(S, S);
        c.FillSoft(new ArtPath().Circle(M, M + 5, M - 10), 8, Rgba.Black, 0.5f);
        c.Fill(new ArtPath().Circle(M, M, M - 8), Gold);
        c.Fill(new ArtPath().Circle(M, M, M - 15),
            Paint.Linear(new Vector2(0, 15), new Vector2(0, S - 15), ArtColors.Hex(0x5AA8F0), ArtColors.Hex(0x1C5FAE)));
        var cog = new ArtPath();
        const int Teeth = 8;
        // Four corners a tooth, 32 in all, stored in order of rising angle so that the outline
        // goes once round without crossing itself.
        var points = new Vector2[Teeth * 4];
        for (var i = 0; i < Teeth; i++)
        {
            var a = i * MathF.Tau / Teeth;
            // Turns a fraction of one tooth's step into an angle. The step is 45 degrees, so the
            // foot at ±0.3 spans 27 degrees, the tip at ±0.17 about 15, and 18 degrees of gap
            // remain before the next foot.
            float Outer(float d) => a + d * MathF.Tau / Teeth;
            points[i * 4] = Polar(M, 27, Outer(-0.3f));
            points[i * 4 + 1] = Polar(M, 36, Outer(-0.17f));
            points[i * 4 + 2] = Polar(M, 36, Outer(0.17f));
            points[i * 4 + 3] = Polar(M, 27, Outer(0.3f));
        }
        cog.Polygon(points);
        // The circle goes into the same path but runs in reverse, which cuts a hole in the cog,
        // and the blue disc shows through it.
        cog.Circle(M, M, 11, reverse: true);
        c.Fill(cog, Rgba.White);
        return c.ToImage();
    }

    /// <summary>
    /// Turns an angle in radians into a point round the centre. The one centre value serves for
    /// both x and y, so it suits square images only. Angle 0 points right and, with y downwards,
    /// growing angles go clockwise.
    /// </summary>
    private static Vector2 Polar(float centre, float radius, float angle) =>
        new(centre + radius * MathF.Cos(angle), centre + radius * MathF.Sin(angle));
}

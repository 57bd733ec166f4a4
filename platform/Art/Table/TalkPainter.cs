using System.Numerics;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Table;

/// <summary>
/// Paints the table talk: white speech bubbles with a soft shadow and a tail, round cartoon faces
/// in parts (head, eyes, mouth, crown, anger mark, thumb) so each part can move on its own, and
/// the picker's round buttons, chips and close cross.
/// </summary>
public static class TalkPainter
{
    public static readonly Rgba InkBrown = new(0.3f, 0.16f, 0.05f);
    public static readonly Rgba BubbleRim = new(0.8f, 0.82f, 0.86f);

    private static readonly Rgba Skin = new(1f, 0.8f, 0.5f);
    private static readonly Rgba SkinShade = new(0.95f, 0.62f, 0.32f);
    private static readonly Rgba SkinLine = new(0.62f, 0.36f, 0.14f);

    public static RgbaImage Bubble(int size) => TablePainter.RoundedPanel(size, size * 0.36f, Rgba.White, BubbleRim, 2);

    /// <summary>A rounded rectangle blurred at its edge: the shadow under a bubble, to be sliced.</summary>
    public static RgbaImage BubbleShadow(int size, float radius, float blur)
    {
        using var canvas = new ArtCanvas(size, size);
        var inset = blur * 1.5f;
        canvas.FillSoft(new ArtPath().RoundedRect(inset, inset, size - 2 * inset, size - 2 * inset, radius), blur, Rgba.Black, 0.45f);
        return canvas.ToImage();
    }

    /// <summary>A downward tail: its top edge hides under the bubble's rim, its tip touches the seat.</summary>
    public static RgbaImage Tail(int width, int height)
    {
        using var canvas = new ArtCanvas(width, height);
        var tip = new Vector2(width / 2f, height - 2);
        canvas.Fill(new ArtPath().MoveTo(0, 0).LineTo(width, 0).QuadTo(width * 0.6f, height * 0.45f, tip.X, tip.Y)
            .QuadTo(width * 0.4f, height * 0.45f, 0, 0).Close(), Rgba.White);
        canvas.Stroke(new ArtPath().MoveTo(1, 6).QuadTo(width * 0.4f + 1, height * 0.45f, tip.X, tip.Y)
            .QuadTo(width * 0.6f - 1, height * 0.45f, width - 1, 6), 2, BubbleRim, closed: false);
        return canvas.ToImage();
    }

    /// <summary>A round head lit from the top left, with a darker rim and a shine.</summary>
    public static RgbaImage Head(int size, Rgba light, Rgba dark, Rgba rim)
    {
        using var canvas = new ArtCanvas(size, size);
        var c = size / 2f;
        var radius = c - 3;
        canvas.Fill(new ArtPath().Circle(c, c, radius), Paint.Radial(new Vector2(c - size * 0.14f, c - size * 0.18f), radius * 1.45f, light, dark));
        canvas.Stroke(new ArtPath().Circle(c, c, radius - 1.5f), 3, rim);
        canvas.Fill(new ArtPath().Ellipse(size * 0.34f, size * 0.26f, size * 0.16f, size * 0.09f), Rgba.White, 0.45f);
        return canvas.ToImage();
    }

    public static RgbaImage HappyHead(int size) => Head(size, new Rgba(1f, 0.93f, 0.45f), new Rgba(0.98f, 0.66f, 0.12f), new Rgba(0.82f, 0.46f, 0.06f));

    public static RgbaImage AngryHead(int size) => Head(size, new Rgba(1f, 0.62f, 0.4f), new Rgba(0.88f, 0.2f, 0.12f), new Rgba(0.6f, 0.08f, 0.05f));

    /// <summary>Two laughing eyes, arcs bowed upward.</summary>
    public static RgbaImage EyesHappy(int width, int height)
    {
        using var canvas = new ArtCanvas(width, height);
        foreach (var cx in new[] { width * 0.27f, width * 0.73f })
            canvas.Stroke(Arc(cx, height * 0.85f, width * 0.15f, 200, 340), 8, InkBrown, closed: false);
        return canvas.ToImage();
    }

    /// <summary>Round eyes under brows raised in the middle, and a tear under the right one.</summary>
    public static RgbaImage EyesSad(int width, int height)
    {
        using var canvas = new ArtCanvas(width, height);
        canvas.DrawLine(width * 0.12f, 18, width * 0.38f, 8, 6, InkBrown);
        canvas.DrawLine(width * 0.62f, 8, width * 0.88f, 18, 6, InkBrown);
        foreach (var cx in new[] { width * 0.28f, width * 0.72f })
        {
            canvas.Fill(new ArtPath().Ellipse(cx, 34, 9, 12), InkBrown);
            canvas.FillCircle(cx + 3, 29, 3.5f, Rgba.White);
        }
        var tear = new Rgba(0.35f, 0.7f, 1f);
        var tx = width * 0.8f;
        canvas.Fill(new ArtPath().MoveTo(tx, 43).QuadTo(tx + 9, 55, tx + 7.5f, 60).QuadTo(tx, 70, tx - 7.5f, 60).QuadTo(tx - 9, 55, tx, 43).Close(), tear);
        canvas.FillCircle(tx - 2.5f, 59, 2.5f, Rgba.White.WithAlpha(0.8f));
        return canvas.ToImage();
    }

    /// <summary>Brows pulled down to the middle over small glaring eyes.</summary>
    public static RgbaImage BrowsAngry(int width, int height)
    {
        using var canvas = new ArtCanvas(width, height);
        foreach (var cx in new[] { width * 0.29f, width * 0.71f })
        {
            canvas.Fill(new ArtPath().Ellipse(cx, 38, 11, 10), Rgba.White);
            canvas.FillCircle(cx + (cx < width / 2f ? 3 : -3), 40, 6, InkBrown);
        }
        canvas.DrawLine(width * 0.08f, 10, width * 0.42f, 26, 10, InkBrown);
        canvas.DrawLine(width * 0.58f, 26, width * 0.92f, 10, 10, InkBrown);
        return canvas.ToImage();
    }

    /// <summary>A wide open laugh: dark mouth, a row of teeth, a tongue.</summary>
    public static RgbaImage MouthHappy(int width, int height)
    {
        using var canvas = new ArtCanvas(width, height);
        var cx = width / 2f;
        var rx = width / 2f - 3;
        var ry = height - 6f;
        var mouth = new ArtPath().MoveTo(cx - rx, 3).LineTo(cx + rx, 3).CubicTo(cx + rx, 3 + ry * 1.1f, cx - rx, 3 + ry * 1.1f, cx - rx, 3).Close();
        canvas.Fill(mouth, new Rgba(0.42f, 0.1f, 0.08f));
        canvas.Fill(new ArtPath().RoundedRect(cx - rx * 0.7f, 3, rx * 1.4f, 9, 3).Intersect(mouth), Rgba.White);
        canvas.Fill(new ArtPath().Ellipse(cx, 3 + ry * 0.8f, rx * 0.45f, ry * 0.22f).Intersect(mouth), new Rgba(0.95f, 0.38f, 0.4f));
        return canvas.ToImage();
    }

    public static RgbaImage Frown(int width, int height)
    {
        using var canvas = new ArtCanvas(width, height);
        canvas.Stroke(Arc(width / 2f, height + width * 0.1f, width * 0.4f, 215, 325), 7, InkBrown, closed: false);
        return canvas.ToImage();
    }

    /// <summary>Clenched teeth in a dark, tight mouth.</summary>
    public static RgbaImage Grimace(int width, int height)
    {
        using var canvas = new ArtCanvas(width, height);
        var seam = new Rgba(0.6f, 0.6f, 0.65f);
        canvas.FillRoundedRect(2, 2, width - 4, height - 4, 10, new Rgba(0.35f, 0.06f, 0.05f));
        canvas.FillRoundedRect(8, 7, width - 16, height - 14, 4, Rgba.White);
        for (var i = 1; i < 4; i++) canvas.DrawLine(8 + (width - 16) * i / 4f, 7, 8 + (width - 16) * i / 4f, height - 7, 2, seam);
        canvas.DrawLine(8, height / 2f, width - 8, height / 2f, 2, seam);
        return canvas.ToImage();
    }

    /// <summary>A gold crown of three points with gems.</summary>
    public static RgbaImage Crown(int width, int height)
    {
        using var canvas = new ArtCanvas(width, height);
        Vector2[] outline =
        [
            new(8, height - 8), new(6, 18), new(26, 34), new(width / 2f, 8), new(width - 26, 34), new(width - 6, 18), new(width - 8, height - 8),
        ];
        var crown = new ArtPath().Polygon(outline);
        canvas.Fill(crown, Paint.Linear(new Vector2(0, 8), new Vector2(0, height - 8), new Rgba(1f, 0.9f, 0.4f), new Rgba(0.95f, 0.68f, 0.1f)));
        canvas.Stroke(crown, 3, new Rgba(0.72f, 0.45f, 0.05f));
        canvas.FillRoundedRect(8, height - 20, width - 16, 12, 3, new Rgba(1f, 0.9f, 0.45f));
        foreach (var tip in new[] { outline[1], outline[3], outline[5] }) canvas.FillCircle(tip.X, tip.Y, 5, new Rgba(1f, 0.95f, 0.7f));
        canvas.FillCircle(width / 2f, height - 14, 5, new Rgba(0.9f, 0.15f, 0.25f));
        canvas.FillCircle(width * 0.27f, height - 14, 4, new Rgba(0.2f, 0.55f, 0.95f));
        canvas.FillCircle(width * 0.73f, height - 14, 4, new Rgba(0.2f, 0.55f, 0.95f));
        return canvas.ToImage();
    }

    /// <summary>The cartoon anger mark: four arcs bowed toward a common centre.</summary>
    public static RgbaImage AngerMark(int size)
    {
        using var canvas = new ArtCanvas(size, size);
        var red = new Rgba(0.92f, 0.12f, 0.12f);
        var c = size / 2f;
        var d = size * 0.32f;
        var r = size * 0.2f;
        // Each arc is centred on a corner and swept over the quarter that faces the middle.
        canvas.Stroke(Arc(c - d, c - d, r, 0, 90), 6, red, closed: false);
        canvas.Stroke(Arc(c + d, c - d, r, 90, 180), 6, red, closed: false);
        canvas.Stroke(Arc(c + d, c + d, r, 180, 270), 6, red, closed: false);
        canvas.Stroke(Arc(c - d, c + d, r, 270, 360), 6, red, closed: false);
        return canvas.ToImage();
    }

    /// <summary>A thumbs-up: a sleeve, a fist with curled fingers and the thumb on top.</summary>
    public static RgbaImage Thumb(int width, int height)
    {
        using var canvas = new ArtCanvas(width, height);
        canvas.FillRoundedRect(6, 54, 24, 60, 8, new Rgba(0.18f, 0.45f, 0.92f), new Rgba(0.1f, 0.3f, 0.7f));
        canvas.StrokeRoundedRect(6, 54, 24, 60, 8, 3, new Rgba(0.06f, 0.18f, 0.45f));
        canvas.FillRoundedRect(34, 6, 30, 62, 15, Skin, SkinShade);
        canvas.StrokeRoundedRect(34, 6, 30, 62, 15, 3, SkinLine);
        canvas.FillRoundedRect(26, 48, 78, 66, 18, Skin, SkinShade);
        canvas.StrokeRoundedRect(26, 48, 78, 66, 18, 3, SkinLine);
        for (var i = 0; i < 3; i++) canvas.DrawLine(66, 66 + i * 15f, 100, 66 + i * 15f, 3, SkinLine);
        canvas.FillRoundedRect(36, 12, 10, 20, 5, Rgba.White.WithAlpha(0.35f));
        return canvas.ToImage();
    }

    /// <summary>A round button: a vertical shade inside a light rim.</summary>
    public static RgbaImage ShadedDisc(int size, Rgba top, Rgba bottom, Rgba rim)
    {
        using var canvas = new ArtCanvas(size, size);
        var c = size / 2f;
        canvas.FillCircle(c, c, c - 1, rim);
        canvas.Fill(new ArtPath().Circle(c, c, c - 6), Paint.Linear(new Vector2(0, 6), new Vector2(0, size - 6), top, bottom));
        canvas.Fill(new ArtPath().Ellipse(c, size * 0.3f, size * 0.3f, size * 0.14f), Rgba.White, 0.35f);
        return canvas.ToImage();
    }

    public static RgbaImage GoldDisc(int size) => ShadedDisc(size, new Rgba(1f, 0.9f, 0.5f), new Rgba(0.92f, 0.62f, 0.16f), new Rgba(1f, 0.97f, 0.85f));

    public static RgbaImage LightDisc(int size) => ShadedDisc(size, Rgba.White, new Rgba(0.84f, 0.87f, 0.92f), new Rgba(0.7f, 0.74f, 0.8f));

    /// <summary>A cream chip with a soft gold rim, to be sliced.</summary>
    public static RgbaImage Chip(int size) => TablePainter.RoundedPanel(size, size * 0.47f, new Rgba(0.99f, 0.97f, 0.92f), new Rgba(0.8f, 0.7f, 0.45f), 3);

    public static RgbaImage Cross(int size, float thickness, Rgba color)
    {
        using var canvas = new ArtCanvas(size, size);
        var m = thickness;
        canvas.DrawLine(m, m, size - m, size - m, thickness, color);
        canvas.DrawLine(size - m, m, m, size - m, thickness, color);
        return canvas.ToImage();
    }

    /// <summary>An open arc in image space (y down), angles in degrees clockwise from +x.</summary>
    private static ArtPath Arc(float cx, float cy, float radius, float fromDegrees, float toDegrees)
    {
        const int Steps = 24;
        return new ArtPath().Polyline(Enumerable.Range(0, Steps + 1).Select(i =>
        {
            var a = (fromDegrees + (toDegrees - fromDegrees) * i / Steps) * MathF.PI / 180;
            return new Vector2(cx + radius * MathF.Cos(a), cy + radius * MathF.Sin(a));
        }));
    }
}

using System.Numerics;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Table.Art;

/// <summary>
/// Paints the table talk: white speech bubbles with a soft shadow, and round cartoon faces built
/// from parts (head, eyes, mouth, crown, anger mark, thumb) so each part can move on its own.
/// </summary>
public static class TalkArt
{
    public static readonly Rgba InkBrown = new(0.3f, 0.16f, 0.05f);
    public static readonly Rgba BubbleText = new(0.12f, 0.14f, 0.2f);

    private static readonly Rgba Skin = new(1f, 0.8f, 0.5f);
    private static readonly Rgba SkinShade = new(0.95f, 0.62f, 0.32f);
    private static readonly Rgba SkinLine = new(0.62f, 0.36f, 0.14f);

    public static TalkSprites Paint(SpriteRegistry registry)
    {
        Sprite Add(string name, RgbaImage image, Borders border = default) => registry.AddSprite("talk/" + name, image, border);
        return new TalkSprites
        {
            Bubble = Add("bubble", TableArt.RoundedPanel(96, 34, Rgba.White, new Rgba(0.8f, 0.82f, 0.86f), 2), Borders.All(40)),
            BubbleShadow = Add("bubble_shadow", SoftRoundedRect(128, 40, 14, new Rgba(0, 0, 0, 0.45f)), Borders.All(56)),
            Tail = Add("tail", Tail(44, 34)),
            Head = Add("head", Head(128, new Rgba(1f, 0.93f, 0.45f), new Rgba(0.98f, 0.66f, 0.12f), new Rgba(0.82f, 0.46f, 0.06f))),
            HeadAngry = Add("head_angry", Head(128, new Rgba(1f, 0.62f, 0.4f), new Rgba(0.88f, 0.2f, 0.12f), new Rgba(0.6f, 0.08f, 0.05f))),
            EyesHappy = Add("eyes_happy", EyesHappy(100, 44)),
            EyesSad = Add("eyes_sad", EyesSad(100, 70)),
            BrowsAngry = Add("brows_angry", BrowsAngry(100, 56)),
            MouthHappy = Add("mouth_happy", MouthHappy(80, 48)),
            MouthSad = Add("mouth_sad", Frown(64, 30, InkBrown)),
            MouthAngry = Add("mouth_angry", Grimace(60, 28)),
            Crown = Add("crown", Crown(88, 64)),
            AngerLines = Add("anger_lines", AngerMark(60)),
            Thumb = Add("thumb", Thumb(112, 120)),
            Glow = Add("glow", TableArt.Halo(128, new Rgba(1f, 0.85f, 0.35f))),
            ButtonDisc = Add("button_disc", ShadedDisc(128, new Rgba(1f, 0.9f, 0.5f), new Rgba(0.92f, 0.62f, 0.16f), new Rgba(1f, 0.97f, 0.85f))),
            SlotDisc = Add("slot_disc", ShadedDisc(128, new Rgba(1f, 1f, 1f), new Rgba(0.84f, 0.87f, 0.92f), new Rgba(0.7f, 0.74f, 0.8f))),
            Chip = Add("chip", TableArt.RoundedPanel(64, 30, new Rgba(0.99f, 0.97f, 0.92f), new Rgba(0.8f, 0.7f, 0.45f), 3), Borders.All(31)),
            Close = Add("close", Cross(48, 8, Rgba.White)),
        };
    }

    /// <summary>A rounded rectangle whose edge fades out over <paramref name="blur"/> pixels: a drop shadow.</summary>
    private static RgbaImage SoftRoundedRect(int size, float radius, float blur, Rgba color)
    {
        var image = new RgbaImage(size, size);
        var half = new Vector2(size / 2f - blur - radius);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var q = Vector2.Abs(new Vector2(x + 0.5f, y + 0.5f) - new Vector2(size / 2f)) - half;
                var d = Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0) - radius;
                var t = Math.Clamp(1f - (d + blur) / (2 * blur), 0f, 1f);
                image.SetPixel(x, y, color.WithAlpha(color.A * t * t * (3 - 2 * t)));
            }
        }
        return image;
    }

    /// <summary>A downward tail: its top edge hides under the bubble's rim, its tip touches the seat.</summary>
    private static RgbaImage Tail(int width, int height)
    {
        var canvas = new PixelCanvas(width, height);
        Vector2[] body = [new(0, 0), new(width, 0), new(width / 2f + 3, height - 2), new(width / 2f - 3, height - 2)];
        canvas.FillPolygon(body, Rgba.White);
        var rim = new Rgba(0.8f, 0.82f, 0.86f);
        canvas.DrawLine(1, 6, width / 2f - 2, height - 2, 2, rim);
        canvas.DrawLine(width - 1, 6, width / 2f + 2, height - 2, 2, rim);
        return canvas.Image;
    }

    /// <summary>A round head lit from the top left, with a darker rim and a shine.</summary>
    private static RgbaImage Head(int size, Rgba light, Rgba dark, Rgba rim)
    {
        var image = new RgbaImage(size, size);
        var centre = new Vector2(size / 2f);
        var radius = size / 2f - 2;
        var lightPoint = centre + new Vector2(-size * 0.14f, -size * 0.18f);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var edge = Vector2.Distance(p, centre) - radius;
                var coverage = Math.Clamp(0.5f - edge, 0f, 1f);
                if (coverage <= 0) continue;
                var t = Math.Clamp(Vector2.Distance(p, lightPoint) / (radius * 1.45f), 0f, 1f);
                var color = TableArt.Mix(light, dark, t * t);
                // The last few pixels inside the edge darken into the rim.
                var rimShare = Math.Clamp((edge + 5f) / 4f, 0f, 1f);
                color = TableArt.Mix(color, rim, rimShare);
                image.SetPixel(x, y, color.WithAlpha(coverage));
            }
        }
        var canvas = new PixelCanvas(image);
        Ellipse(canvas, size * 0.34f, size * 0.26f, size * 0.16f, size * 0.09f, Rgba.White.WithAlpha(0.45f));
        return canvas.Image;
    }

    /// <summary>Two laughing eyes, arcs bowed upward.</summary>
    private static RgbaImage EyesHappy(int width, int height)
    {
        var canvas = new PixelCanvas(width, height);
        foreach (var cx in new[] { width * 0.27f, width * 0.73f })
            Arc(canvas, cx, height * 0.85f, width * 0.15f, 200, 340, 8, InkBrown);
        return canvas.Image;
    }

    /// <summary>Round eyes under brows raised in the middle, and a tear under the right one.</summary>
    private static RgbaImage EyesSad(int width, int height)
    {
        var canvas = new PixelCanvas(width, height);
        canvas.DrawLine(width * 0.12f, 18, width * 0.38f, 8, 6, InkBrown);
        canvas.DrawLine(width * 0.62f, 8, width * 0.88f, 18, 6, InkBrown);
        foreach (var cx in new[] { width * 0.28f, width * 0.72f })
        {
            Ellipse(canvas, cx, 34, 9, 12, InkBrown);
            canvas.FillCircle(cx + 3, 29, 3.5f, Rgba.White);
        }
        var tear = new Rgba(0.35f, 0.7f, 1f);
        var tx = width * 0.8f;
        canvas.FillPolygon([new(tx, 44), new(tx + 7, 58), new(tx - 7, 58)], tear);
        canvas.FillCircle(tx, 60, 7.5f, tear);
        canvas.FillCircle(tx - 2.5f, 59, 2.5f, Rgba.White.WithAlpha(0.8f));
        return canvas.Image;
    }

    /// <summary>Brows pulled down to the middle over small glaring eyes.</summary>
    private static RgbaImage BrowsAngry(int width, int height)
    {
        var canvas = new PixelCanvas(width, height);
        foreach (var cx in new[] { width * 0.29f, width * 0.71f })
        {
            Ellipse(canvas, cx, 38, 11, 10, Rgba.White);
            canvas.FillCircle(cx + (cx < width / 2f ? 3 : -3), 40, 6, InkBrown);
        }
        canvas.DrawLine(width * 0.08f, 10, width * 0.42f, 26, 10, InkBrown);
        canvas.DrawLine(width * 0.58f, 26, width * 0.92f, 10, 10, InkBrown);
        return canvas.Image;
    }

    /// <summary>A wide open laugh: dark mouth, a row of teeth, a tongue.</summary>
    private static RgbaImage MouthHappy(int width, int height)
    {
        var canvas = new PixelCanvas(width, height);
        var cx = width / 2f;
        var rx = width / 2f - 3;
        var ry = height - 6f;
        var mouth = new List<Vector2>();
        for (var i = 0; i <= 32; i++)
        {
            var a = MathF.PI * i / 32;
            mouth.Add(new Vector2(cx + rx * MathF.Cos(a), 3 + ry * MathF.Sin(a)));
        }
        canvas.FillPolygon(mouth, new Rgba(0.42f, 0.1f, 0.08f));
        canvas.FillRoundedRect(cx - rx * 0.7f, 3, rx * 1.4f, 9, 3, Rgba.White);
        Ellipse(canvas, cx, 3 + ry * 0.8f, rx * 0.45f, ry * 0.22f, new Rgba(0.95f, 0.38f, 0.4f));
        return canvas.Image;
    }

    private static RgbaImage Frown(int width, int height, Rgba color)
    {
        var canvas = new PixelCanvas(width, height);
        Arc(canvas, width / 2f, height + width * 0.1f, width * 0.4f, 215, 325, 7, color);
        return canvas.Image;
    }

    /// <summary>Clenched teeth in a dark, tight mouth.</summary>
    private static RgbaImage Grimace(int width, int height)
    {
        var canvas = new PixelCanvas(width, height);
        canvas.FillRoundedRect(2, 2, width - 4, height - 4, 10, new Rgba(0.35f, 0.06f, 0.05f));
        canvas.FillRoundedRect(8, 7, width - 16, height - 14, 4, Rgba.White);
        for (var i = 1; i < 4; i++) canvas.DrawLine(8 + (width - 16) * i / 4f, 7, 8 + (width - 16) * i / 4f, height - 7, 2, new Rgba(0.6f, 0.6f, 0.65f));
        canvas.DrawLine(8, height / 2f, width - 8, height / 2f, 2, new Rgba(0.6f, 0.6f, 0.65f));
        return canvas.Image;
    }

    /// <summary>A gold crown of three points with gems.</summary>
    private static RgbaImage Crown(int width, int height)
    {
        var canvas = new PixelCanvas(width, height);
        var gold = new Rgba(1f, 0.8f, 0.2f);
        var line = new Rgba(0.72f, 0.45f, 0.05f);
        Vector2[] outline =
        [
            new(8, height - 8), new(6, 18), new(26, 34), new(width / 2f, 8), new(width - 26, 34), new(width - 6, 18), new(width - 8, height - 8),
        ];
        canvas.FillPolygon(outline, gold);
        for (var i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            canvas.DrawLine(a.X, a.Y, b.X, b.Y, 3, line);
        }
        canvas.FillRoundedRect(8, height - 20, width - 16, 12, 3, new Rgba(1f, 0.9f, 0.45f));
        foreach (var tip in new[] { outline[1], outline[3], outline[5] }) canvas.FillCircle(tip.X, tip.Y, 5, new Rgba(1f, 0.95f, 0.7f));
        canvas.FillCircle(width / 2f, height - 14, 5, new Rgba(0.9f, 0.15f, 0.25f));
        canvas.FillCircle(width * 0.27f, height - 14, 4, new Rgba(0.2f, 0.55f, 0.95f));
        canvas.FillCircle(width * 0.73f, height - 14, 4, new Rgba(0.2f, 0.55f, 0.95f));
        return canvas.Image;
    }

    /// <summary>The cartoon anger mark: four arcs bowed toward a common centre.</summary>
    private static RgbaImage AngerMark(int size)
    {
        var canvas = new PixelCanvas(size, size);
        var red = new Rgba(0.92f, 0.12f, 0.12f);
        var c = size / 2f;
        var d = size * 0.32f;
        // Each arc is centred on a corner and swept over the quarter that faces the middle.
        Arc(canvas, c - d, c - d, size * 0.2f, 0, 90, 6, red);
        Arc(canvas, c + d, c - d, size * 0.2f, 90, 180, 6, red);
        Arc(canvas, c + d, c + d, size * 0.2f, 180, 270, 6, red);
        Arc(canvas, c - d, c + d, size * 0.2f, 270, 360, 6, red);
        return canvas.Image;
    }

    /// <summary>A thumbs-up: a sleeve, a fist with curled fingers and the thumb on top.</summary>
    private static RgbaImage Thumb(int width, int height)
    {
        var canvas = new PixelCanvas(width, height);
        // Sleeve.
        canvas.FillRoundedRect(6, 54, 24, 60, 8, new Rgba(0.18f, 0.45f, 0.92f), new Rgba(0.1f, 0.3f, 0.7f));
        canvas.StrokeRoundedRect(6, 54, 24, 60, 8, 3, new Rgba(0.06f, 0.18f, 0.45f));
        // Thumb.
        canvas.FillRoundedRect(34, 6, 30, 62, 15, Skin, SkinShade);
        canvas.StrokeRoundedRect(34, 6, 30, 62, 15, 3, SkinLine);
        // Fist over the thumb's root.
        canvas.FillRoundedRect(26, 48, 78, 66, 18, Skin, SkinShade);
        canvas.StrokeRoundedRect(26, 48, 78, 66, 18, 3, SkinLine);
        for (var i = 0; i < 3; i++)
        {
            var y = 66 + i * 15f;
            canvas.DrawLine(66, y, 100, y, 3, SkinLine);
        }
        canvas.FillRoundedRect(36, 12, 10, 20, 5, Rgba.White.WithAlpha(0.35f));
        return canvas.Image;
    }

    /// <summary>A button disc: a vertical shade inside a light rim, for round buttons.</summary>
    private static RgbaImage ShadedDisc(int size, Rgba top, Rgba bottom, Rgba rim)
    {
        var canvas = new PixelCanvas(size, size);
        canvas.FillCircle(size / 2f, size / 2f, size / 2f - 1, rim);
        var inner = size / 2f - 6;
        canvas.FillRoundedRect(size / 2f - inner, size / 2f - inner, 2 * inner, 2 * inner, inner, top, bottom);
        return canvas.Image;
    }

    private static RgbaImage Cross(int size, float thickness, Rgba color)
    {
        var canvas = new PixelCanvas(size, size);
        var m = thickness;
        canvas.DrawLine(m, m, size - m, size - m, thickness, color);
        canvas.DrawLine(size - m, m, m, size - m, thickness, color);
        return canvas.Image;
    }

    private static void Ellipse(PixelCanvas canvas, float cx, float cy, float rx, float ry, Rgba color)
    {
        var points = new List<Vector2>();
        for (var i = 0; i < 40; i++)
        {
            var a = MathF.Tau * i / 40;
            points.Add(new Vector2(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a)));
        }
        canvas.FillPolygon(points, color);
    }

    /// <summary>An arc in image space (y down), angles in degrees clockwise from +x.</summary>
    private static void Arc(PixelCanvas canvas, float cx, float cy, float radius, float fromDegrees, float toDegrees, float thickness, Rgba color)
    {
        const int Steps = 16;
        for (var i = 0; i < Steps; i++)
        {
            var a0 = (fromDegrees + (toDegrees - fromDegrees) * i / Steps) * MathF.PI / 180;
            var a1 = (fromDegrees + (toDegrees - fromDegrees) * (i + 1) / Steps) * MathF.PI / 180;
            canvas.DrawLine(cx + radius * MathF.Cos(a0), cy + radius * MathF.Sin(a0), cx + radius * MathF.Cos(a1), cy + radius * MathF.Sin(a1), thickness, color);
        }
    }
}

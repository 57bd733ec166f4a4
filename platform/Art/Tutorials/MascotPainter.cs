using System.Numerics;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;
using static Spades.Platform.Art.Tutorials.TutorialArtPalette;

namespace Spades.Platform.Art.Tutorials;

/// <summary>
/// Paints the mascot, a round spade with a face and gloved arms, in each of its poses. Drawn at
/// a 320-pixel design size and scaled to the size asked for.
/// </summary>
public static class MascotPainter
{
    public const int DefaultSize = 320;
    private const float Design = 320f;

    public static RgbaImage Paint(MascotPose pose, int size = DefaultSize)
    {
        using var canvas = new ArtCanvas(size, size);
        var k = size / Design;
        var p = new Pen(canvas, k);

        DrawArms(p, pose, behind: true);
        DrawBody(p);
        DrawFace(p, pose, withMouth: true);
        DrawArms(p, pose, behind: false);
        return canvas.ToImage();
    }

    /// <summary>The part of the mouth layer's design square that holds the mouth: x, y, width, height.</summary>
    public static readonly (float X, float Y, float Width, float Height) MouthBox = (112, 192, 96, 48);

    /// <summary>
    /// One layer of the mascot, for views that move its parts: the body with the arms, the face
    /// without its mouth (both on the whole square), or the mouth alone on <see cref="MouthBox"/>.
    /// </summary>
    public static RgbaImage PaintLayer(MascotPose pose, MascotLayer layer, int size = DefaultSize)
    {
        var k = size / Design;
        if (layer == MascotLayer.Mouth)
        {
            var (x, y, width, height) = MouthBox;
            using var mouthCanvas = new ArtCanvas((int)MathF.Ceiling(width * k), (int)MathF.Ceiling(height * k));
            var shifted = new Pen(mouthCanvas, k, new Vector2(-x, -y));
            DrawMouth(shifted, pose);
            return mouthCanvas.ToImage();
        }
        using var canvas = new ArtCanvas(size, size);
        var p = new Pen(canvas, k);
        if (layer == MascotLayer.Body)
        {
            DrawArms(p, pose, behind: true);
            DrawBody(p);
            DrawArms(p, pose, behind: false);
        }
        else DrawFace(p, pose, withMouth: false);
        return canvas.ToImage();
    }

    private static void DrawBody(Pen p)
    {
        // A spade: a pointed top over two lobes, on a flared stem.
        p.Polygon(Ink, (160, 34), (214, 92), (258, 140), (274, 186), (46, 186), (62, 140), (106, 92));
        p.Circle(Ink, 110, 196, 62);
        p.Circle(Ink, 210, 196, 62);
        p.Polygon(Ink, (146, 226), (174, 226), (204, 296), (116, 296));
        p.RoundedRect(Ink, 108, 286, 104, 18, 9);
        // A soft highlight on the upper left.
        p.Circle(InkLight.WithAlpha(0.55f), 118, 118, 22);
    }

    private static void DrawFace(Pen p, MascotPose pose, bool withMouth)
    {
        var sad = pose == MascotPose.Sad;
        var eyeY = sad ? 176f : 170f;
        p.Circle(Cream, 130, eyeY, 19);
        p.Circle(Cream, 190, eyeY, 19);
        var gaze = pose == MascotPose.Intro ? 5f : 0f;
        p.Circle(Ink, 130 + gaze, eyeY + (sad ? 5 : 2), 8);
        p.Circle(Ink, 190 + gaze, eyeY + (sad ? 5 : 2), 8);
        p.Circle(Cream, 127 + gaze, eyeY - 2, 3);
        p.Circle(Cream, 187 + gaze, eyeY - 2, 3);
        p.Circle(Cheek, 100, 208, 13);
        p.Circle(Cheek, 220, 208, 13);

        if (sad)
        {
            // Brows tilted up in the middle and a tear.
            p.Line(Cream, 112, 146, 142, 138, 6);
            p.Line(Cream, 178, 138, 208, 146, 6);
            p.Circle(Tear, 112, 206, 7);
            p.Polygon(Tear, (112, 192), (106, 204), (118, 204));
        }
        if (withMouth) DrawMouth(p, pose);
    }

    private static void DrawMouth(Pen p, MascotPose pose)
    {
        if (pose == MascotPose.Sad)
        {
            p.Arc(Cream, 160, 240, 22, 200, 340, 6);
            return;
        }
        var wide = pose is MascotPose.ThumbsUp or MascotPose.Welcome;
        p.Arc(Cream, 160, 196, wide ? 30 : 24, 20, 160, 7);
    }

    private static void DrawArms(Pen p, MascotPose pose, bool behind)
    {
        switch (pose)
        {
            case MascotPose.Intro:
                if (behind) Arm(p, 74, 206, 40, 258);
                else
                {
                    // Raised, the finger pointing up and over towards the panel.
                    Arm(p, 246, 200, 286, 132);
                    p.Line(Ink, 290, 126, 312, 100, 14);
                    p.Line(Cream, 291, 125, 311, 101, 7);
                }
                break;
            case MascotPose.Sad:
                if (behind)
                {
                    Arm(p, 74, 210, 54, 268);
                    Arm(p, 246, 210, 266, 268);
                }
                break;
            case MascotPose.ThumbsUp:
                if (behind) Arm(p, 74, 206, 40, 258);
                else
                {
                    Arm(p, 246, 204, 284, 150, glove: 24);
                    p.RoundedRect(Ink, 270, 104, 26, 40, 13);
                    p.RoundedRect(Cream, 274, 108, 18, 36, 9);
                    p.Line(Ink, 272, 152, 290, 152, 3);
                    p.Line(Ink, 274, 162, 292, 162, 3);
                }
                break;
            case MascotPose.Welcome:
                if (behind)
                {
                    Arm(p, 74, 200, 24, 126);
                    Arm(p, 246, 200, 296, 126);
                }
                break;
        }
    }

    private static void Arm(Pen p, float x0, float y0, float x1, float y1, float glove = 18)
    {
        p.Line(Ink, x0, y0, x1, y1, 18);
        p.Circle(Ink, x1, y1, glove + 4);
        p.Circle(Cream, x1, y1, glove);
    }

    // Draws in design coordinates.
    private readonly struct Pen(ArtCanvas canvas, float k, Vector2 shift = default)
    {
        private float X(float x) => (x + shift.X) * k;
        private float Y(float y) => (y + shift.Y) * k;

        public void Circle(Rgba color, float x, float y, float r) => canvas.FillCircle(X(x), Y(y), r * k, color);

        public void Line(Rgba color, float x0, float y0, float x1, float y1, float width) =>
            canvas.DrawLine(X(x0), Y(y0), X(x1), Y(y1), width * k, color);

        public void RoundedRect(Rgba color, float x, float y, float w, float h, float r) =>
            canvas.FillRoundedRect(X(x), Y(y), w * k, h * k, r * k, color);

        public void Polygon(Rgba color, params (float X, float Y)[] points)
        {
            var scaled = new Vector2[points.Length];
            for (var i = 0; i < points.Length; i++) scaled[i] = new Vector2(X(points[i].X), Y(points[i].Y));
            canvas.FillPolygon(scaled, color);
        }

        /// <summary>An arc of a circle from one angle to another (degrees, y down, 0 to the right).</summary>
        public void Arc(Rgba color, float cx, float cy, float r, float from, float to, float width)
        {
            const int Steps = 12;
            for (var i = 0; i < Steps; i++)
            {
                var a0 = (from + (to - from) * i / Steps) * MathF.PI / 180f;
                var a1 = (from + (to - from) * (i + 1) / Steps) * MathF.PI / 180f;
                Line(color, cx + r * MathF.Cos(a0), cy + r * MathF.Sin(a0), cx + r * MathF.Cos(a1), cy + r * MathF.Sin(a1), width);
            }
        }
    }
}

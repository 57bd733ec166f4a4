using Spades.Platform.Art.Canvas;
using Spades.Platform.Ui.Imaging;
using static Spades.Platform.Art.Tutorials.TutorialArtPalette;

namespace Spades.Platform.Art.Tutorials;

/// <summary>Paints the tutorials' pointing hand: a gloved hand whose finger points up (rotation 0).</summary>
public static class PointingHandPainter
{
    public const int DefaultSize = 128;
    private const float Design = 128f;
    private const float Outline = 4f;

    public static RgbaImage Paint(int size = DefaultSize)
    {
        using var canvas = new ArtCanvas(size, size);
        var k = size / Design;
        // Each shape twice: the ink outline, then the glove over it.
        foreach (var (grow, color) in new[] { (Outline, Ink), (0f, Cream) })
        {
            void Rect(float x, float y, float w, float h, float r) =>
                canvas.FillRoundedRect((x - grow) * k, (y - grow) * k, (w + 2 * grow) * k, (h + 2 * grow) * k, (r + grow) * k, color);
            void Circle(float x, float y, float r) => canvas.FillCircle(x * k, y * k, (r + grow) * k, color);

            Rect(52, 8, 22, 64, 11);     // finger
            Rect(36, 56, 60, 52, 18);    // palm
            Circle(82, 64, 11);          // folded fingers
            Circle(90, 78, 10);
            Circle(36, 76, 12);          // thumb
        }
        canvas.FillRoundedRect(40 * k, 104 * k, 52 * k, 18 * k, 6 * k, Red);
        return canvas.ToImage();
    }
}

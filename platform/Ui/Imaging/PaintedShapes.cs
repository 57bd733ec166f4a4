using System.Numerics;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Ui.Imaging;

/// <summary>Single shapes painted on their own square picture, for sprites drawn in code.</summary>
public static class PaintedShapes
{
    public static RgbaImage Disc(int size, Rgba color)
    {
        var canvas = new PixelCanvas(size, size);
        canvas.FillCircle(size / 2f, size / 2f, size / 2f - 1, color);
        return canvas.Image;
    }

    /// <summary>A circle's outline, its outer edge touching the picture's.</summary>
    public static RgbaImage Ring(int size, float thickness, Rgba color)
    {
        var canvas = new PixelCanvas(size, size);
        canvas.StrokeCircle(size / 2f, size / 2f, size / 2f - thickness / 2f - 1, thickness, color);
        return canvas.Image;
    }

    /// <summary>A soft round light: full in the middle, gone at the rim.</summary>
    public static RgbaImage Glow(int size, Rgba color)
    {
        var image = new RgbaImage(size, size);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
                var a = Math.Clamp(1f - d, 0f, 1f);
                image.SetPixel(x, y, color.WithAlpha(color.A * a * a));
            }
        return image;
    }
}

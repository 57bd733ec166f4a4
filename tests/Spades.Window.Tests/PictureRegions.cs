using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;

namespace Spades.Window.Tests;

/// <summary>A region of a picture in screen pixels, right and bottom edges excluded.</summary>
internal readonly record struct Box(int X0, int Y0, int X1, int Y1);

/// <summary>What the window tests look for in a region of a picture: the share of its pixels that pass a colour test.</summary>
internal static class PictureRegions
{
    public static bool CardWhite(Rgba c) => Math.Min(c.R, Math.Min(c.G, c.B)) > 0.8f;
    public static bool FeltLike(Rgba c) => c.G > c.R && c.G >= c.B;

    /// <summary>The share of a box's pixels (clipped to the picture) that pass the test; zero for a box off the picture.</summary>
    public static float Share(RgbaImage image, Box box, Func<Rgba, bool> test)
    {
        var (x0, y0) = (Math.Max(box.X0, 0), Math.Max(box.Y0, 0));
        var (x1, y1) = (Math.Min(box.X1, image.Width), Math.Min(box.Y1, image.Height));
        if (x1 <= x0 || y1 <= y0) return 0f;
        var hits = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (test(image.GetPixel(x, y))) hits++;
        return hits / (float)((x1 - x0) * (y1 - y0));
    }
}

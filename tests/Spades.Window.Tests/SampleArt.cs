/*
 * Computes small test pictures pixel by pixel from plain geometry, so the same size gives the same
 * colours each time and a screenshot test can probe for them. Each public method fills a new image
 * and returns it; only the spade icon leaves transparent pixels.
 */
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;

namespace Spades.Window.Tests;

/// <summary>Small procedural pictures for the sample screen (no art files needed).</summary>
internal static class SampleArt
{
    public static RgbaImage Panel(int size, int border)
    {
        var image = new RgbaImage(size, size);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // Distance to the nearest side, 0 on the outermost pixels. With size 48 and border
                // 16, pixels 0 to 2 in are gold, 3 to 15 brown, and the rest dark.
                var edge = Math.Min(Math.Min(x, y), Math.Min(size - 1 - x, size - 1 - y));
                var color = edge < 3 ? new Rgba(0.95f, 0.8f, 0.3f) : edge < border ? new Rgba(0.35f, 0.2f, 0.1f) : new Rgba(0.2f, 0.12f, 0.08f);
                image.SetPixel(x, y, color);
            }
        return image;
    }

    public static RgbaImage Photo(int size)
    {
        var image = new RgbaImage(size, size);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                image.SetPixel(x, y, (x / 16 + y / 16) % 2 == 0 ? new Rgba(0.2f, 0.6f, 1f) : new Rgba(1f, 0.4f, 0.3f));
        return image;
    }

    public static RgbaImage CardFace(int width, int height)
    {
        var image = new RgbaImage(width, height);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var inBorder = x < 4 || y < 4 || x >= width - 4 || y >= height - 4;
                // A red diamond in the middle.
                var diamond = MathF.Abs(x - width / 2f) / (width * 0.3f) + MathF.Abs(y - height / 2f) / (height * 0.3f) <= 1f;
                // The border wins over the diamond. On a 150 x 210 card the diamond reaches 45
                // pixels sideways and 63 up and down.
                var color = inBorder ? new Rgba(0.3f, 0.3f, 0.3f) : diamond ? new Rgba(0.85f, 0.1f, 0.15f) : Rgba.White;
                image.SetPixel(x, y, color);
            }
        return image;
    }

    public static RgbaImage SpadeIcon(int size)
    {
        var image = new RgbaImage(size, size);
        float c = size / 2f, r = size * 0.22f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                float fx = x + 0.5f, fy = y + 0.5f;
                // Two circles that meet on the centre line; at size 64 their radius is about 14.
                var lobes = Dist(fx, fy, c - r, c + r * 0.2f) < r || Dist(fx, fy, c + r, c + r * 0.2f) < r;
                // A triangle with its tip near the top, widening by 0.9 pixel a side for each row
                // down to the height of the lobes' centres.
                var top = fy < c + r * 0.2f && fy > size * 0.08f && MathF.Abs(fx - c) < (fy - size * 0.08f) * 0.9f;
                // The stem starts at the middle and flares by a quarter pixel a side for each row.
                var stem = MathF.Abs(fx - c) < size * 0.06f + (fy - c) * 0.25f && fy > c && fy < size * 0.92f;
                image.SetPixel(x, y, lobes || top || stem ? Rgba.Black : Rgba.Clear);
            }
        return image;
    }

    private static float Dist(float x, float y, float cx, float cy) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
}

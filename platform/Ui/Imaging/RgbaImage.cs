/*
 * Keeps an image in one byte array, four bytes per pixel, with pixel (x, y) starting at (y * Width
 * + x) * 4. GetPixel and SetPixel convert single pixels to and from Rgba, while Pixels hands out
 * the array itself for direct writes.
 */
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Ui.Imaging;

/// <summary>Straight (non-premultiplied) RGBA8 pixels, rows from the top.</summary>
public sealed class RgbaImage
{
    public RgbaImage(int width, int height)
        : this(width, height, new byte[checked(width * height * 4)]) { }

    /// <summary>
    /// Keeps the given array without copying, so later changes by the caller show in the image.
    /// </summary>
    public RgbaImage(int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "An image needs at least one pixel");
        if (pixels.Length != width * height * 4) throw new ArgumentException("Pixel buffer does not match the size", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public Rgba GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return Rgba.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Rgba color)
    {
        var i = (y * Width + x) * 4;
        Pixels[i] = ToByte(color.R);
        Pixels[i + 1] = ToByte(color.G);
        Pixels[i + 2] = ToByte(color.B);
        Pixels[i + 3] = ToByte(color.A);
    }

    /// <summary>
    /// Rounds first because a bare cast would cut 0.999 * 255 = 254.745 down to 254; the clamp
    /// holds channels outside 0 to 1 at the ends.
    /// </summary>
    internal static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}

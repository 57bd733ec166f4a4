/*
 * Turns encoded picture bytes into RGBA pixels held in managed memory. Decode chooses the codec
 * from the leading bytes, not from a file name, and JPEG data goes on to DecodeJpeg. There
 * Raylib's native image lives only until its pixels are copied out, and a failure gives null with
 * a reason in the error text.
 */
using Raylib_cs;
using Spades.Platform.Ui.Imaging;
using Rl = Raylib_cs.Raylib;

namespace Spades.Platform.Raylib.Imaging;

/// <summary>
/// Decodes PNG (through the checked C# codec) and JPEG (through Raylib, for the downloaded bot
/// photos). Works without a window: nothing reaches the GPU here.
/// </summary>
public sealed class RaylibImageDecoder : IImageDecoder
{
    /// <summary>
    /// Raylib reads this as a C string, so the closing 0 is needed to end it.
    /// </summary>
    private static readonly sbyte[] JpegFileType = [(sbyte)'.', (sbyte)'j', (sbyte)'p', (sbyte)'g', 0];
    private readonly PngCodec _png = new();

    public static bool LooksLikeJpeg(ReadOnlySpan<byte> data) => data.Length >= 3 && data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF;

    public RgbaImage? Decode(ReadOnlySpan<byte> data, out string? error)
    {
        if (PngCodec.LooksLikePng(data)) return _png.Decode(data, out error);
        if (!LooksLikeJpeg(data))
        {
            error = "neither a PNG nor a JPEG picture";
            return null;
        }
        return DecodeJpeg(data, out error);
    }

    private static unsafe RgbaImage? DecodeJpeg(ReadOnlySpan<byte> data, out string? error)
    {
        Image image;
        fixed (byte* bytes = data)
        fixed (sbyte* fileType = JpegFileType)
        {
            image = Rl.LoadImageFromMemory(fileType, bytes, data.Length);
        }
        if (image.Width <= 0 || image.Height <= 0 || image.Data is null)
        {
            error = "damaged JPEG data";
            return null;
        }
        try
        {
            // Widening to long before multiplying keeps a huge picture from overflowing int and
            // slipping under the limit; the byte count below relies on this check.
            if ((long)image.Width * image.Height > PngCodec.MaxPixels)
            {
                error = $"JPEG of {image.Width}x{image.Height} is too large";
                return null;
            }
            // Converting first guarantees four bytes a pixel, the size the copy below reads.
            Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
            error = null;
            return new RgbaImage(image.Width, image.Height, pixels);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }
}

/*
 * Checks the 13-byte header body and works out how many bytes the decompressed rows take. Read
 * returns null with an error text, or a header whose depth, colour type and pixel count passed its
 * checks. DataSize adds one filter byte to each row and, for an interlaced image, sums the passes
 * measured by PassSize.
 */
using System.Buffers.Binary;

namespace Spades.Platform.Ui.Imaging;

/// <summary>The IHDR facts of a PNG and the sizes that follow from them.</summary>
internal sealed record PngHeader(int Width, int Height, int BitDepth, int ColorType, bool Interlaced)
{
    public int Channels => ColorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };

    /// <summary>Bytes per complete pixel for filtering, at least one.</summary>
    public int FilterStep => Math.Max(1, Channels * BitDepth / 8);

    /// <summary>
    /// Rounds up to whole bytes: 10 pixels of one 1-bit channel take (10 + 7) / 8 = 2 bytes. The
    /// long product keeps a wide row from overflowing before the division.
    /// </summary>
    public int RowBytes(int width) => (int)((width * (long)Channels * BitDepth + 7) / 8);

    public long DataSize((int X, int Y, int Dx, int Dy)[] adam7)
    {
        if (!Interlaced) return (RowBytes(Width) + 1L) * Height;
        var size = 0L;
        foreach (var pass in adam7)
        {
            var (w, h) = PassSize(pass);
            if (w > 0 && h > 0) size += (RowBytes(w) + 1L) * h;
        }
        return size;
    }

    /// <summary>
    /// Rounds up from the pass start: width 5 with X = 4 and Dx = 8 gives (5 - 4 + 7) / 8 = 1
    /// column, while width 4 gives 0, an empty pass.
    /// </summary>
    public (int Width, int Height) PassSize((int X, int Y, int Dx, int Dy) pass) =>
        ((Width - pass.X + pass.Dx - 1) / pass.Dx, (Height - pass.Y + pass.Dy - 1) / pass.Dy);

    public static PngHeader? Read(ReadOnlySpan<byte> body, out string? error)
    {
        error = null;
        if (body.Length != 13)
        {
            error = "PNG header has the wrong length";
            return null;
        }
        var header = new PngHeader(
            BinaryPrimitives.ReadInt32BigEndian(body),
            BinaryPrimitives.ReadInt32BigEndian(body[4..]),
            body[8], body[9], body[12] == 1);
        var depthAllowed = header.ColorType switch
        {
            0 => header.BitDepth is 1 or 2 or 4 or 8 or 16,
            3 => header.BitDepth is 1 or 2 or 4 or 8,
            2 or 4 or 6 => header.BitDepth is 8 or 16,
            _ => false,
        };
        if (!depthAllowed || body[10] != 0 || body[11] != 0 || body[12] > 1) error = "PNG uses an unknown format";
        else if (header.Width <= 0 || header.Height <= 0) error = "PNG has no pixels";
        else if ((long)header.Width * header.Height > PngCodec.MaxPixels) error = $"PNG of {header.Width}x{header.Height} is too large";
        return error is null ? header : null;
    }
}

/*
 * Walks the decompressed bytes pass by pass and row by row, undoing each filter and writing the
 * pixels into an RGBA image. ToImage owns the read position and ReadPass moves it on, so passes
 * must be read in their stored order. An image without interlacing is read as one pass with a step
 * of 1. WritePixel picks channels by colour type, using Sample to unpack them and Scale to bring
 * them to 8 bits. Filters are undone inside the raw buffer, which therefore holds restored rows
 * afterwards.
 */
namespace Spades.Platform.Ui.Imaging;

/// <summary>Unfilters decompressed PNG rows and expands their samples to RGBA8.</summary>
internal sealed class PngPixelReader(PngHeader header, byte[]? palette, byte[]? transparency)
{
    public RgbaImage ToImage(byte[] raw, (int X, int Y, int Dx, int Dy)[] adam7)
    {
        var image = new RgbaImage(header.Width, header.Height);
        var at = 0;
        if (!header.Interlaced)
        {
            ReadPass(raw, ref at, image, (0, 0, 1, 1), header.Width, header.Height);
            return image;
        }
        foreach (var pass in adam7)
        {
            var (w, h) = header.PassSize(pass);
            // An empty pass has no bytes in the data, not even filter bytes, so the position must
            // stay where it is.
            if (w > 0 && h > 0) ReadPass(raw, ref at, image, pass, w, h);
        }
        return image;
    }

    private void ReadPass(byte[] raw, ref int at, RgbaImage image, (int X, int Y, int Dx, int Dy) pass, int width, int height)
    {
        var rowBytes = header.RowBytes(width);
        // Each pass starts without a row above, so its first row is not predicted from the last
        // row of the pass before.
        var previous = Span<byte>.Empty;
        for (var y = 0; y < height; y++)
        {
            var filter = raw[at];
            var row = raw.AsSpan(at + 1, rowBytes);
            PngFilters.Undo(filter, row, previous, header.FilterStep);
            // Spreads the pass over the full image: with X = 4 and Dx = 8, pixel 1 of the pass
            // lands in column 12.
            for (var x = 0; x < width; x++) WritePixel(image, pass.X + x * pass.Dx, pass.Y + y * pass.Dy, row, x);
            // This is a view into raw, not a copy, so the next row sees the restored bytes its
            // filter needs.
            previous = row;
            at += rowBytes + 1;
        }
    }

    private void WritePixel(RgbaImage image, int x, int y, ReadOnlySpan<byte> row, int index)
    {
        var o = (y * image.Width + x) * 4;
        var p = image.Pixels;
        switch (header.ColorType)
        {
            case 0:
                {
                    var gray = Sample(row, index, 0);
                    var g = Scale(gray);
                    p[o] = p[o + 1] = p[o + 2] = g;
                    // Compares the raw sample, not the scaled one, because several 16-bit greys
                    // scale to the same byte.
                    p[o + 3] = transparency is { Length: >= 2 } && gray == (transparency[0] << 8 | transparency[1]) ? (byte)0 : (byte)255;
                    break;
                }
            case 2:
                {
                    int r = Sample(row, index, 0), g = Sample(row, index, 1), b = Sample(row, index, 2);
                    p[o] = Scale(r);
                    p[o + 1] = Scale(g);
                    p[o + 2] = Scale(b);
                    p[o + 3] = transparency is { Length: >= 6 } && r == (transparency[0] << 8 | transparency[1])
                        && g == (transparency[2] << 8 | transparency[3]) && b == (transparency[4] << 8 | transparency[5]) ? (byte)0 : (byte)255;
                    break;
                }
            case 3:
                {
                    var entry = Sample(row, index, 0);
                    // Entry 5 needs bytes 15 to 17, so a palette of 15 bytes fails here.
                    if (entry * 3 + 2 >= palette!.Length) throw new InvalidDataException("palette index out of range");
                    p[o] = palette[entry * 3];
                    p[o + 1] = palette[entry * 3 + 1];
                    p[o + 2] = palette[entry * 3 + 2];
                    // The alpha table may be shorter than the palette; entries past its end are
                    // opaque.
                    p[o + 3] = transparency is not null && entry < transparency.Length ? transparency[entry] : (byte)255;
                    break;
                }
            case 4:
                p[o] = p[o + 1] = p[o + 2] = Scale(Sample(row, index, 0));
                p[o + 3] = Scale(Sample(row, index, 1));
                break;
            default:
                for (var c = 0; c < 4; c++) p[o + c] = Scale(Sample(row, index, c));
                break;
        }
    }

    /// <summary>The raw value of one channel of one pixel at the file's bit depth.</summary>
    private int Sample(ReadOnlySpan<byte> row, int pixel, int channel)
    {
        var depth = header.BitDepth;
        var n = pixel * header.Channels + channel;
        if (depth == 8) return row[n];
        if (depth == 16) return row[n * 2] << 8 | row[n * 2 + 1];
        // Small samples are packed from the high bit down: at depth 2, n = 5 starts at bit 10, so
        // byte 1 is shifted right by 8 - 2 - 2 = 4 and masked with 3.
        var bit = n * depth;
        return (row[bit >> 3] >> (8 - depth - (bit & 7))) & ((1 << depth) - 1);
    }

    /// <summary>
    /// Stretches small values over the full byte range: at depth 2, the value 2 becomes 2 * 255 / 3
    /// = 170. A 16-bit sample keeps its high byte.
    /// </summary>
    private byte Scale(int value) => header.BitDepth switch
    {
        8 => (byte)value,
        16 => (byte)(value >> 8),
        // Palette indices are not scaled; this serves grey levels below 8 bits.
        var d => (byte)(value * 255 / ((1 << d) - 1)),
    };
}

/*
 * Writes and reads PNG files as a signature followed by checksummed chunks. Encode filters and
 * compresses the rows into a single IDAT chunk between header and end. Decode runs Read, which
 * walks the chunks, joins the image data, inflates it to the size the header calls for and leaves
 * the conversion to pixels to PngPixelReader. A failed read gives null and a reason.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Spades.Platform.Ui.Imaging;

/// <summary>
/// PNG in plain C#: writes 8-bit RGBA, reads every standard colour type and bit depth, palettes,
/// transparency chunks and interlacing. Chunk checksums are verified so a damaged file is refused
/// rather than shown as garbage.
/// </summary>
public sealed class PngCodec : IImageDecoder
{
    /// <summary>Refuses pictures above this many pixels (a damaged or hostile header would otherwise allocate gigabytes).</summary>
    public const long MaxPixels = 64L * 1024 * 1024;

    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    /// <summary>
    /// Start and step of the seven interlace passes, in the order their data is stored: the second
    /// takes x = 4, 12, 20 and so on, from rows 0, 8, 16.
    /// </summary>
    private static readonly (int X, int Y, int Dx, int Dy)[] Adam7 =
        [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];

    public static bool LooksLikePng(ReadOnlySpan<byte> data) => data.Length >= 8 && data[..8].SequenceEqual(Signature);

    public byte[] Encode(RgbaImage image)
    {
        using var output = new MemoryStream();
        output.Write(Signature);
        // The last three bytes stay zero: standard compression, standard filtering and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        header[8] = 8; // bit depth
        header[9] = 6; // RGBA
        WriteChunk(output, "IHDR", header);
        WriteChunk(output, "IDAT", Compress(image));
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    /// <summary>
    /// Bad slices, broken zlib data and overflows that get past the checks in Read become the same
    /// null with a reason; other exceptions reach the caller.
    /// </summary>
    public RgbaImage? Decode(ReadOnlySpan<byte> data, out string? error)
    {
        try
        {
            return Read(data, out error);
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentOutOfRangeException or IndexOutOfRangeException or OverflowException)
        {
            error = "damaged PNG data: " + e.Message;
            return null;
        }
    }

    private static RgbaImage? Read(ReadOnlySpan<byte> data, out string? error)
    {
        if (!LooksLikePng(data))
        {
            error = "not a PNG file";
            return null;
        }
        PngHeader? header = null;
        byte[]? palette = null;
        byte[]? transparency = null;
        using var compressed = new MemoryStream();
        var at = 8;
        var ended = false;
        while (!ended)
        {
            // An empty chunk takes 12 bytes: four each for length, type and checksum.
            if (at + 12 > data.Length)
            {
                error = "PNG data ends early";
                return null;
            }
            var length = BinaryPrimitives.ReadInt32BigEndian(data[at..]);
            // The 12L makes the sum 64-bit. With plain integers a length near 2147483647 would
            // wrap to a negative number and pass the test.
            if (length < 0 || at + 12L + length > data.Length)
            {
                error = "PNG chunk runs past the end";
                return null;
            }
            var type = data.Slice(at + 4, 4);
            var body = data.Slice(at + 8, length);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(data[(at + 8 + length)..]);
            if (Crc32.Compute(type, body) != crc)
            {
                error = $"PNG chunk {System.Text.Encoding.ASCII.GetString(type)} fails its checksum";
                return null;
            }
            // Chunk types not listed here are skipped, though their checksum has already had to
            // match.
            switch (System.Text.Encoding.ASCII.GetString(type))
            {
                case "IHDR":
                    header = PngHeader.Read(body, out error);
                    if (header is null) return null;
                    break;
                case "PLTE": palette = body.ToArray(); break;
                case "tRNS": transparency = body.ToArray(); break;
                // One zlib stream may be split across several IDAT chunks at any byte, so the
                // pieces are joined before inflating.
                case "IDAT": compressed.Write(body); break;
                case "IEND": ended = true; break;
            }
            at += 12 + length;
        }
        if (header is null)
        {
            error = "PNG has no header";
            return null;
        }
        // Colour type 3 stores palette indexes in place of colours, so it cannot be read without
        // PLTE.
        if (header.ColorType == 3 && palette is null)
        {
            error = "paletted PNG has no palette";
            return null;
        }
        // Writing left the position at the end; without the rewind Inflate would find no data.
        compressed.Position = 0;
        var raw = Inflate(compressed, header.DataSize(Adam7), out error);
        return raw is null ? null : new PngPixelReader(header, palette, transparency).ToImage(raw, Adam7);
    }

    /// <summary>
    /// Fills exactly the expected number of bytes. A single Read may return fewer than asked, hence
    /// the loop; a return of 0 before the buffer is full means the data ran out. Output beyond the
    /// expected size is not read.
    /// </summary>
    private static byte[]? Inflate(Stream compressed, long expected, out string? error)
    {
        var raw = new byte[expected];
        using var zlib = new ZLibStream(compressed, CompressionMode.Decompress);
        var read = 0;
        while (read < raw.Length)
        {
            var n = zlib.Read(raw, read, raw.Length - read);
            if (n == 0)
            {
                error = "PNG image data is truncated";
                return null;
            }
            read += n;
        }
        error = null;
        return raw;
    }

    /// <summary>
    /// Each output row is one filter byte followed by the filtered pixels. An image 2 pixels wide
    /// has a stride of 8, so row y starts at y * 9.
    /// </summary>
    private static byte[] Compress(RgbaImage image)
    {
        var stride = image.Width * 4;
        var filtered = new byte[(stride + 1) * image.Height];
        var candidate = new byte[stride];
        var best = new byte[stride];
        for (var y = 0; y < image.Height; y++)
        {
            var row = image.Pixels.AsSpan(y * stride, stride);
            var above = y > 0 ? image.Pixels.AsSpan((y - 1) * stride, stride) : Span<byte>.Empty;
            // Pick the filter with the smallest sum of magnitudes, the usual heuristic.
            var bestScore = long.MaxValue;
            byte bestFilter = 0;
            for (byte filter = 0; filter < 5; filter++)
            {
                var score = PngFilters.Apply(filter, row, above, 4, candidate);
                // On a tie the lower filter number stays. The winner is copied out because the
                // next filter overwrites candidate.
                if (score < bestScore)
                {
                    bestScore = score;
                    bestFilter = filter;
                    candidate.CopyTo(best, 0);
                }
            }
            filtered[y * (stride + 1)] = bestFilter;
            best.CopyTo(filtered, y * (stride + 1) + 1);
        }
        using var output = new MemoryStream();
        // The zlib stream must be closed before output is read, since closing writes its final
        // block and checksum; leaveOpen keeps output open meanwhile.
        using (var zlib = new ZLibStream(output, CompressionLevel.Optimal, leaveOpen: true)) zlib.Write(filtered);
        return output.ToArray();
    }

    /// <summary>
    /// The length counts only the body, while the checksum covers type and body, just as Read
    /// checks them.
    /// </summary>
    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        output.Write(word);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(body);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Compute(typeBytes, body));
        output.Write(word);
    }
}

/*
 * Tests PngCodec in two ways: by encoding and decoding its own pictures, and by decoding files
 * that BuildPng assembles byte by byte, for formats and faults given by hand. BuildPng writes the
 * signature and passes each chunk through Chunk, which lays out length, type and body and lets
 * FixChecksum fill in the CRC. FixChecksum also repairs a header after it has been changed on
 * purpose.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Tests.Imaging;

public class PngCodecTests
{
    private readonly PngCodec _codec = new();

    private static RgbaImage Pattern(int width, int height)
    {
        var image = new RgbaImage(width, height);
        // The cast wraps past 255, and i / 7 keeps the bytes from repeating with a period of 256.
        // Alpha varies too, so losing it would show.
        for (var i = 0; i < image.Pixels.Length; i++) image.Pixels[i] = (byte)(i * 37 + i / 7);
        return image;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(17, 5)]
    [InlineData(64, 64)]
    public void Encoded_pictures_decode_to_the_same_pixels(int width, int height)
    {
        var image = Pattern(width, height);

        var decoded = _codec.Decode(_codec.Encode(image), out var error);

        Assert.Null(error);
        Assert.Equal((width, height), (decoded!.Width, decoded.Height));
        Assert.Equal(image.Pixels, decoded.Pixels);
    }

    [Fact]
    public void A_paletted_picture_with_transparency_expands_to_rgba()
    {
        // 2x2, 2 bits per pixel: indices 0 1 / 2 0; entry 0 is transparent.
        var png = BuildPng(2, 2, bitDepth: 2, colorType: 3, rows: [[0b0001_0000], [0b1000_0000]],
            ("PLTE", [10, 20, 30, 200, 100, 0, 0, 0, 255]), ("tRNS", [0]));

        var image = _codec.Decode(png, out _)!;

        // Pixel (0, 0) has index 0, whose alpha of 0 comes from the single tRNS byte.
        Assert.Equal(Rgba.FromBytes(10, 20, 30, 0), image.GetPixel(0, 0));
        // tRNS has no byte for entry 1, so that colour stays opaque.
        Assert.Equal(Rgba.FromBytes(200, 100, 0), image.GetPixel(1, 0));
        Assert.Equal(Rgba.FromBytes(0, 0, 255), image.GetPixel(0, 1));
    }

    [Fact]
    public void Sixteen_bit_grey_keeps_the_high_byte()
    {
        // The sample is 0xABCD, high byte first; 0xAB alone fills red, green and blue.
        var png = BuildPng(1, 1, bitDepth: 16, colorType: 0, rows: [[0xAB, 0xCD]]);

        Assert.Equal(Rgba.FromBytes(0xAB, 0xAB, 0xAB), _codec.Decode(png, out _)!.GetPixel(0, 0));
    }

    public static TheoryData<string, byte[]> DamagedFiles()
    {
        var good = new PngCodec().Encode(Pattern(8, 8));
        var badChecksum = (byte[])good.Clone();
        // Offset 20 is the first byte of the height, after 8 signature bytes, 8 bytes of chunk
        // length and type, and 4 of width. The stored checksum is left as it was, so it no longer
        // matches.
        badChecksum[20] ^= 0xFF;
        var huge = BuildPng(1, 1, 8, 0, [[0]]);
        BinaryPrimitives.WriteInt32BigEndian(huge.AsSpan(16), 100_000);
        BinaryPrimitives.WriteInt32BigEndian(huge.AsSpan(20), 100_000);
        // The header chunk starts at 8, right after the signature. Its checksum is redone so that
        // the claimed size is the fault, not the CRC.
        FixChecksum(huge, 8);
        // The last case holds 5 bytes of row data, one filter byte and four others, where a 4x4
        // RGBA picture needs 4 * (1 + 16) = 68.
        return new TheoryData<string, byte[]>
        {
            { "not a PNG", Encoding.ASCII.GetBytes("GIF89a........") },
            { "checksum", badChecksum },
            { "ends early", good[..(good.Length / 2)] },
            { "too large", huge },
            { "truncated data", BuildPng(4, 4, 8, 6, [[0, 1, 2, 3]]) },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Damaged_files_are_refused_with_a_reason(string what, byte[] data)
    {
        Assert.Null(_codec.Decode(data, out var error));
        Assert.False(string.IsNullOrEmpty(error), what);
    }

    /// <summary>A PNG with unfiltered rows (filter byte added here) and optional extra chunks before the data.</summary>
    private static byte[] BuildPng(int width, int height, byte bitDepth, byte colorType, byte[][] rows, params (string Type, byte[] Body)[] extra)
    {
        using var output = new MemoryStream();
        output.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        // The last three bytes stay zero: standard compression, standard filtering and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = bitDepth;
        header[9] = colorType;
        Chunk(output, "IHDR", header);
        foreach (var (type, body) in extra) Chunk(output, type, body);
        using var data = new MemoryStream();
        // The compressor has to be closed before data is read, because closing writes out the
        // final block and the zlib checksum.
        using (var zlib = new ZLibStream(data, CompressionLevel.Fastest, leaveOpen: true))
            foreach (var row in rows) zlib.Write([0, .. row]);
        Chunk(output, "IDAT", data.ToArray());
        Chunk(output, "IEND", []);
        return output.ToArray();
    }

    private static void Chunk(Stream output, string type, byte[] body)
    {
        // The 12 extra bytes are the length, type and checksum fields, 4 each.
        var bytes = new byte[12 + body.Length];
        BinaryPrimitives.WriteInt32BigEndian(bytes, body.Length);
        Encoding.ASCII.GetBytes(type).CopyTo(bytes, 4);
        body.CopyTo(bytes, 8);
        FixChecksum(bytes, 0);
        output.Write(bytes);
    }

    private static void FixChecksum(byte[] file, int chunkAt)
    {
        // The length is read from the chunk itself, so it must be in place first. The CRC covers
        // type and body but not the length field, hence the start at chunkAt + 4 and the count of
        // length + 4.
        var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(chunkAt));
        var crc = 0xFFFFFFFFu;
        foreach (var b in file.AsSpan(chunkAt + 4, length + 4))
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(chunkAt + 8 + length), crc ^ 0xFFFFFFFFu);
    }
}

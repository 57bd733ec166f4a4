using Spades.Platform.Ui.Imaging;

namespace Spades.Platform.Tests.Imaging;

public class ImageProbeTests
{
    [Fact]
    public void A_png_tells_its_size_from_its_header()
    {
        var png = new PngCodec().Encode(new RgbaImage(37, 5));

        Assert.True(ImageProbe.TryReadSize(png, out var width, out var height));
        Assert.Equal((37, 5), (width, height));
    }

    [Fact]
    public void A_jpeg_tells_its_size_from_its_frame_header_past_the_segments_before_it()
    {
        byte[] jpeg =
        [
            0xFF, 0xD8,
            0xFF, 0xE0, 0x00, 0x06, (byte)'J', (byte)'F', (byte)'I', (byte)'F', // an application segment to skip
            0xFF, 0xFF, // a fill byte
            0xFF, 0xC2, 0x00, 0x11, 0x08, 0x1F, 0x40, 0x2E, 0xE0, 0x03, // progressive frame: 8000 high, 12000 wide
        ];

        Assert.True(ImageProbe.TryReadSize(jpeg, out var width, out var height));
        Assert.Equal((12000, 8000), (width, height));
    }

    [Theory]
    [InlineData(new byte[] { })]
    [InlineData(new byte[] { 0x47, 0x49, 0x46, 0x38, 0x39, 0x61 })] // a GIF
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xD9 })] // a JPEG that ends before any frame
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xC0, 0x00 })] // cut inside the frame header
    public void Anything_else_has_no_size(byte[] data) => Assert.False(ImageProbe.TryReadSize(data, out _, out _));
}

/*
 * Checks how PhotoCrop turns a photo into a centred square, first as plain size arithmetic and
 * then on pixels. The pixel tests crop a Gradient photo, whose colours encode their source
 * position, and read single values back through Channel. Expected colours are given as narrow
 * ranges because scaling blends neighbouring pixels.
 */
using Spades.Platform.Ui.Imaging;

namespace Spades.Platform.Tests.Imaging;

public class PhotoCropTests
{
    /// <summary>
    /// For 3000x2000 the short side sets the scale, 512 / 2000 = 0.256, which gives 768x512; the
    /// spare 256 columns are split evenly, so the crop starts at x = 128. A 100x300 photo is
    /// enlarged by 5.12 to 512x1536 and starts at y = 512.
    /// </summary>
    [Theory]
    [InlineData(1024, 2048, 512, 1024, 0, 256)]
    [InlineData(3000, 2000, 768, 512, 128, 0)]
    [InlineData(512, 512, 512, 512, 0, 0)]
    [InlineData(100, 300, 512, 1536, 0, 512)]
    public void The_short_side_becomes_the_square_and_the_centre_is_kept(int width, int height, int scaledWidth, int scaledHeight, int x, int y)
    {
        Assert.Equal((scaledWidth, scaledHeight), PhotoCrop.ScaledSize(width, height, 512));
        Assert.Equal((x, y), PhotoCrop.CropOrigin(scaledWidth, scaledHeight, 512));
    }

    // Red rises with x and green with y across the photo, so each output pixel tells where it came from.
    private static RgbaImage Gradient(int width, int height)
    {
        var image = new RgbaImage(width, height);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var i = (y * width + x) * 4;
                // Dividing by width - 1 makes the last column exactly 255. Both sides must be at
                // least 2, or the division is by zero.
                image.Pixels[i] = (byte)(x * 255 / (width - 1));
                image.Pixels[i + 1] = (byte)(y * 255 / (height - 1));
                image.Pixels[i + 3] = 255;
            }
        return image;
    }

    private static float Channel(RgbaImage image, int x, int y, int channel) => image.Pixels[(y * image.Width + x) * 4 + channel];

    [Fact]
    public void A_tall_photo_keeps_the_band_from_a_quarter_to_three_quarters_of_its_height()
    {
        var square = PhotoCrop.ScaleAndCropCentre(Gradient(1024, 2048), 512);

        Assert.Equal((512, 512), (square.Width, square.Height));
        // Scaled rows 256 to 768 are source rows 512 to 1536: green from a quarter to three quarters.
        Assert.InRange(Channel(square, 256, 0, 1), 62, 66);
        // Row 511 comes from about source row 1535, and 1535 * 255 / 2047 is about 191.
        Assert.InRange(Channel(square, 256, 511, 1), 189, 193);
        // The full width stays: red runs from one edge to the other.
        Assert.InRange(Channel(square, 0, 256, 0), 0, 1);
        Assert.InRange(Channel(square, 511, 256, 0), 253, 255);
        Assert.Equal(255, Channel(square, 100, 100, 3));
    }

    [Fact]
    public void A_wide_photo_keeps_the_band_from_x_128_to_640_of_its_scaled_width()
    {
        var square = PhotoCrop.ScaleAndCropCentre(Gradient(3000, 2000), 512);

        // Scaled columns 128 to 640 are source columns 500 to 2500.
        Assert.InRange(Channel(square, 0, 256, 0), 41, 45);
        // Source column 2500 has red 2500 * 255 / 2999, about 212.
        Assert.InRange(Channel(square, 511, 256, 0), 210, 214);
        Assert.InRange(Channel(square, 256, 0, 1), 0, 1);
        Assert.InRange(Channel(square, 256, 511, 1), 253, 255);
    }

    [Fact]
    public void A_small_photo_is_enlarged_smoothly()
    {
        // Both rows are black on the left and white on the right.
        var photo = new RgbaImage(2, 2, [0, 0, 0, 255, 255, 255, 255, 255, 0, 0, 0, 255, 255, 255, 255, 255]);

        var square = PhotoCrop.ScaleAndCropCentre(photo, 512);

        Assert.Equal(0, Channel(square, 0, 0, 0));
        // A blend at the middle lies near 127; copying the nearest pixel would give 0 or 255.
        Assert.InRange(Channel(square, 256, 256, 0), 120, 135);
        Assert.Equal(255, Channel(square, 511, 0, 0));
    }
}

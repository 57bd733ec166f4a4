using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;

namespace Spades.Platform.Tests.Text;

public class GlyphMipmapsTests
{
    [Fact]
    public void Each_level_halves_down_to_one_pixel_and_a_one_pixel_stroke_still_shows_at_a_quarter_size()
    {
        const int width = 16, height = 8;
        var coverage = new byte[width * height];
        // A vertical stroke one pixel wide: the stem of an "i" far below the base size.
        for (var y = 0; y < height; y++) coverage[y * width + 5] = 255;

        var atlas = GlyphMipmaps.Build(coverage, width, height);

        // 16x8, 8x4, 4x2, 2x1, 1x1, two bytes a pixel.
        Assert.Equal(5, atlas.Levels);
        Assert.Equal((128 + 32 + 8 + 2 + 1) * 2, atlas.WhiteAlpha.Length);
        var quarter = atlas.WhiteAlpha.AsSpan((128 + 32) * 2, 8 * 2);
        Assert.Equal(255, quarter[0]);
        Assert.Equal(64, quarter[2 * 1 + 1]);
        Assert.Equal(0, quarter[2 * 0 + 1]);
    }

    [Fact]
    public void A_renderer_without_mipmaps_gets_level_zero_as_white_with_the_coverage_as_alpha()
    {
        var font = BitmapFont.FromCoverage("coverage", 8, 6, 8, new Dictionary<int, Glyph>(), 2, 1, [0, 200]);

        var texture = (RecordedTexture)font.GetAtlas(new RecordingRenderer())!;

        Assert.Equal<byte>([255, 255, 255, 0, 255, 255, 255, 200], texture.Rgba);
    }
}

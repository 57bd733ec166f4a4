/*
 * Paints card faces and backs from the theme catalogue and checks the pixels themselves: size,
 * transparent corners and margin, suit colours, a visible index, and that no two pictures are
 * equal. It also checks the font that the indexes are drawn with. Sample points are card
 * coordinates shifted by the margin M, on a card of 240 by 336 pixels.
 */
using System.Security.Cryptography;
using Spades.Meta.Themes;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Art.Cards;
using Spades.Platform.Art.Themes;
using Spades.Platform.Ui.Imaging;

namespace Spades.Meta.Tests.Themes;

public class CardArtTests
{
    private const int M = CardFacePainter.EdgeMargin;

    /// <summary>
    /// Loaded on first use and then shared by the tests of this class; it can be null, which the
    /// painter accepts.
    /// </summary>
    private static readonly Lazy<ArtFont?> Font = new(() => ArtFont.Load(RepoFiles.Font, "test"));

    [Theory]
    [InlineData("card_face_classic")]
    [InlineData("card_face_large")]
    [InlineData("card_face_four_color")]
    public void Every_face_of_a_theme_is_its_own_picture_with_rounded_corners_clear_edges_and_an_index(string id)
    {
        var style = new ThemeArtCatalog().CardFaces[id];
        var faces = new CardFacePainter(Font.Value).PaintAll(style);

        Assert.Equal(57, faces.Count);
        // Hashing the pixels turns each picture into a comparable string; two equal pictures would
        // make the distinct count smaller than the total.
        Assert.Equal(faces.Count, faces.Select(f => Convert.ToHexString(SHA256.HashData(f.Image.Pixels))).Distinct().Count());
        foreach (var (name, image) in faces.Where(f => f.Name != CardFaceKey.Glow))
        {
            // The card, then a clear margin all round: a turned card's edge is the texture's soft one.
            Assert.Equal((240 + 2 * M, 336 + 2 * M), (image.Width, image.Height));
            // The point (M, M) is the corner of the card's bounding box, which rounding leaves
            // clear, while five rows further in at half width the card must be nearly opaque. The
            // next two points lie on the texture's outer edge, inside the margin.
            Assert.Equal(0, image.GetPixel(M, M).A);
            Assert.True(image.GetPixel(M + 120, M + 5).A > 0.99f, name);
            Assert.Equal(0f, image.GetPixel(M + 120, 0).A);
            Assert.Equal(0f, image.GetPixel(0, M + 168).A);
            // The box is 54 by 50 pixels, 2700 in all, so the index must cover more than 135 of
            // them.
            Assert.True(InkIn(image, M + 6, M + 10, M + 60, M + 60) > 0.05f, $"{name} has no readable index");
        }
    }

    [Fact]
    public void Red_suits_are_red_and_black_suits_dark_in_the_classic_faces()
    {
        var painter = new CardFacePainter(Font.Value);
        var style = new ThemeArtCatalog().CardFaces["card_face_classic"];

        // M + 120 and M + 168 are the card's centre, so the sample falls on the ace's large
        // symbol; the low green limit rules out white paper.
        var heart = painter.Paint(style, Suit.Heart, Rank.Ace).GetPixel(M + 120, M + 168);
        var spade = painter.Paint(style, Suit.Spade, Rank.Ace).GetPixel(M + 120, M + 150);

        Assert.True(heart.R > 0.6f && heart.G < 0.3f, $"heart {heart}");
        Assert.True(spade.R < 0.3f && spade.G < 0.3f && spade.B < 0.3f, $"spade {spade}");
    }

    [Fact]
    public void Without_a_font_the_faces_are_still_painted()
    {
        var faces = new CardFacePainter(font: null).PaintAll(new ThemeArtCatalog().CardFaces["card_face_classic"]);

        Assert.Equal(57, faces.Count);
    }

    [Fact]
    public void Every_card_back_is_distinct_opaque_inside_and_rounded()
    {
        var backs = new ThemeArtCatalog().CardBacks.Values.Select(d => CardBackPainter.Paint(d)).ToList();

        Assert.True(backs.Count >= 4);
        Assert.Equal(backs.Count, backs.Select(b => Convert.ToHexString(SHA256.HashData(b.Pixels))).Distinct().Count());
        // Alpha must be exactly 0 at the corner and exactly 1 at the centre.
        Assert.All(backs, b => Assert.Equal((0f, 1f), (b.GetPixel(M, M).A, b.GetPixel(M + 120, M + 168).A)));
    }

    [Fact]
    public void The_committed_font_gives_outlines_for_every_index()
    {
        var font = Font.Value;

        Assert.NotNull(font);
        foreach (var c in "A23456789JQKOER") Assert.True(font.HasGlyph(c), c.ToString());
        // The string above has no 1 or 0, so the ten is checked here: its ink must reach further
        // than that of its first digit alone.
        Assert.True(font.InkBounds("10").Z > font.InkBounds("1").Z);
        // Sixty-four zero bytes are no font, and Parse must answer with null and an error text
        // instead of throwing.
        Assert.Null(ArtFont.Parse(new byte[64], out var error));
        Assert.NotNull(error);
    }

    /// <summary>Share of pixels in the box that are clearly not paper.</summary>
    private static float InkIn(RgbaImage image, int x0, int y0, int x1, int y1)
    {
        var ink = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var p = image.GetPixel(x, y);
                // The three channels add up to 3 for white, so white paper is skipped, while pure
                // red adds up to 1 and counts as ink.
                if (p.R + p.G + p.B < 2.2f) ink++;
            }
        // The upper bounds are exclusive, as in the loops, so the divisor is the number of pixels
        // visited; the box must not be empty.
        return ink / (float)((x1 - x0) * (y1 - y0));
    }
}

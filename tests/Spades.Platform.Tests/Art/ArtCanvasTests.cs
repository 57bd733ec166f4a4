/*
 * Draws shapes on small canvases and reads back single pixels from the resulting image. The sample
 * points are chosen well inside a shape, well outside it or right on its edge, which shows
 * coverage, blending and clipping without comparing whole pictures.
 */
using System.Numerics;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Tests.Art;

public class ArtCanvasTests
{
    [Fact]
    public void A_rounded_rectangle_leaves_its_corners_clear_and_fills_its_middle()
    {
        using var canvas = new ArtCanvas(40, 40);

        canvas.FillRoundedRect(0, 0, 40, 40, 12, Rgba.White);

        var image = canvas.ToImage();
        Assert.Equal(0f, image.GetPixel(0, 0).A);
        Assert.Equal(Rgba.White, image.GetPixel(20, 20));
        Assert.Equal(Rgba.White, image.GetPixel(20, 0));
        // The centre of this pixel, (3.5, 3.5), is about 12.02 from the corner's centre at (12,
        // 12), so the radius of 12 cuts through it and coverage is partial.
        var edge = image.GetPixel(3, 3).A;
        Assert.InRange(edge, 0.01f, 0.99f);
    }

    [Fact]
    public void A_gradient_runs_from_top_to_bottom_colour()
    {
        using var canvas = new ArtCanvas(4, 100);

        canvas.FillRoundedRect(0, 0, 4, 100, 0, Rgba.Black, Rgba.White);

        var image = canvas.ToImage();
        Assert.True(image.GetPixel(2, 0).R < 0.02f);
        Assert.True(image.GetPixel(2, 99).R > 0.98f);
        Assert.InRange(image.GetPixel(2, 50).R, 0.45f, 0.55f);
    }

    [Fact]
    public void Shapes_blend_over_what_is_below_and_clip_at_the_edges()
    {
        using var canvas = new ArtCanvas(20, 20);
        canvas.Clear(Rgba.White);

        // Half-transparent red over white keeps red at 1 and brings green to 1 - 128/255, about
        // 0.5, while alpha stays full.
        canvas.FillCircle(0, 0, 8, Rgba.FromBytes(255, 0, 0, 128));
        // Both ends lie outside the 20-pixel canvas, so the line has to be clipped and not
        // rejected.
        canvas.DrawLine(-5, 10, 30, 10, 2, Rgba.Black);
        canvas.FillPolygon([new Vector2(10, 12), new Vector2(19, 12), new Vector2(19, 19)], Rgba.Black);

        var image = canvas.ToImage();
        var blended = image.GetPixel(1, 1);
        Assert.Equal((1f, 0.5f, 1f), (blended.R, MathF.Round(blended.G, 1), blended.A));
        Assert.Equal(Rgba.Black, image.GetPixel(10, 10));
        Assert.Equal(Rgba.Black, image.GetPixel(18, 14));
        // This point lies below the triangle's slanted side, so it keeps the white background.
        Assert.Equal(Rgba.White, image.GetPixel(11, 18));
    }

    [Fact]
    public void Clear_pixels_beside_a_shape_take_its_colour_so_filtering_never_darkens_the_edge()
    {
        using var canvas = new ArtCanvas(10, 10);

        canvas.FillRect(0, 0, 5, 10, Rgba.FromBytes(200, 20, 30));

        var image = canvas.ToImage();
        // The rectangle covers columns 0 to 4, so column 5 is the first clear one. It takes the
        // red with zero alpha, so sampling between the two does not mix in black.
        var beside = image.GetPixel(5, 4);
        Assert.Equal(0f, beside.A);
        Assert.Equal(Rgba.FromBytes(200, 20, 30, 0), beside);
        // Farther out nothing was painted, so nothing is borrowed.
        Assert.Equal(Rgba.Clear, image.GetPixel(8, 4));
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void A_stroke_closes_its_outline_only_when_asked(bool closed, float closingEdge)
    {
        using var canvas = new ArtCanvas(40, 40);
        // The missing side runs from (35, 35) back to (5, 5) through (20, 20), so that pixel tells
        // a closed outline from an open one.
        var path = new ArtPath().Polyline([new Vector2(5, 5), new Vector2(35, 5), new Vector2(35, 35)]);

        canvas.Stroke(path, 4, Rgba.White, closed);

        var image = canvas.ToImage();
        Assert.Equal(1f, image.GetPixel(20, 5).A);
        Assert.Equal(closingEdge, image.GetPixel(20, 20).A, 0.05f);
    }

    [Fact]
    public void A_soft_fill_spreads_past_its_shape_and_fades()
    {
        using var canvas = new ArtCanvas(60, 60);

        canvas.FillSoft(new ArtPath().Rect(20, 20, 20, 20), 8, Rgba.Black);

        var image = canvas.ToImage();
        Assert.True(image.GetPixel(30, 30).A > 0.9f);
        // Column 17 is about 2.5 pixels outside the rectangle and catches part of the fade, while
        // column 2 is over 17 pixels away and stays clear.
        Assert.InRange(image.GetPixel(17, 30).A, 0.05f, 0.6f);
        Assert.Equal(0f, image.GetPixel(2, 30).A);
    }
}

/*
 * Builds small scenes in a UiFixture, runs a frame and inspects the calls the test renderer
 * recorded: their order, colours, clips, masks and quad corners. Canvas y points up but screen y
 * points down, so a box centred on a 1080 by 1920 canvas lies around (540, 960) and a negative
 * canvas y puts it lower on the screen. The ordering test marks each item by colour with Tag and
 * reads the mark back with TagOf.
 */
using System.Numerics;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Platform.Tests.Ui;

public class DrawingTests
{
    /// <summary>
    /// Stores the number in the red channel; 0 to 100 fits red's range of 0 to 1.
    /// </summary>
    private static Rgba Tag(int n) => new(n / 100f, 0, 0);

    /// <summary>
    /// Rounds before the cast, because n / 100f is not exact and plain truncation could come out
    /// one too low.
    /// </summary>
    private static int TagOf(RenderCall call) => (int)MathF.Round(call.Color.R * 100);

    [Fact]
    public void Sprite_renderers_interleave_with_canvases_by_order_then_depth_then_tree_order()
    {
        var ui = new UiFixture(540, 960);
        var back = ui.AddCanvas("back", sortingOrder: 0);
        UiFixture.ImageBox(back, "bg", new Vector2(10, 10)).Color = Tag(1);
        var front = ui.AddCanvas("front", sortingOrder: 10);
        UiFixture.ImageBox(front, "popup", new Vector2(10, 10)).Color = Tag(9);
        // A nested canvas lifted above the cards, though its parent is below them.
        var lifted = back.AddChild(new Node("lifted"));
        // Order 7 puts this canvas over the cards at 4 and 5 and under the front canvas at 10,
        // although its parent has order 0.
        lifted.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = 7 });
        UiFixture.ImageBox(lifted, "bubble", new Vector2(10, 10)).Color = Tag(7);

        var texture = ui.Renderer.CreateTexture(1, 1, [255, 255, 255, 255]);
        var cards = back.AddChild(new Node("cards"));
        // Of the cards with order 4, the one at z 200 is drawn before those at 100, so a larger z
        // is farther back. The two at equal depth keep tree order. The card with order 5 covers
        // them all despite z 900, since order is compared before depth.
        void Card(string name, int order, float z, int tag)
        {
            var card = cards.AddChild(new Node(name) { AnchoredPosition3D = new Vector3(0, 0, z) });
            card.AddComponent(new SpriteRenderer(Sprite.FromTexture(texture)) { SortingOrder = order, Color = Tag(tag) });
        }
        Card("far", 4, 200, 3);
        Card("near", 4, 100, 4);
        Card("same depth, later", 4, 100, 5);
        Card("above", 5, 900, 6);

        ui.Frame();

        Assert.Equal([1, 3, 4, 5, 6, 7, 9], ui.Renderer.Quads.Select(TagOf));
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_and_a_zero_alpha_group_draws_nothing()
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas();
        var panel = canvas.AddChild(new Node("panel"));
        var group = panel.AddComponent(new CanvasGroup { Alpha = 0.5f });
        var image = UiFixture.ImageBox(panel, "img", new Vector2(10, 10));
        image.Color = new Rgba(1, 1, 1, 0.8f);

        ui.Frame();
        // The group's 0.5 times the image's own 0.8.
        Assert.Equal(0.4f, ui.Renderer.Quads.Single().Color.A, 4);

        group.Alpha = 0;
        ui.Frame();
        Assert.Empty(ui.Renderer.Quads);
    }

    [Fact]
    public void Masks_clip_only_their_children_and_can_hide_their_own_graphic()
    {
        var ui = new UiFixture(1080, 1920);
        var canvas = ui.AddCanvas();
        var picture = UiFixture.ImageBox(canvas, "frame", new Vector2(200, 200));
        // The frame still shapes the mask but draws no quad of its own, so only the photo's quad
        // appears between push and pop. The list below has a RectMask instead, and its own quad
        // comes before its clip is pushed.
        picture.Node.AddComponent(new RoundMask { ShowGraphic = false });
        UiFixture.ImageBox(picture.Node, "photo", new Vector2(300, 300));
        var list = UiFixture.ImageBox(canvas, "list", new Vector2(400, 100), new Vector2(0, -500));
        list.Node.AddComponent(new RectMask());
        UiFixture.ImageBox(list.Node, "row", new Vector2(400, 300));

        ui.Frame();

        // Leaves out the first recorded call, so that the list starts with the frame's mask.
        var kinds = ui.Renderer.Calls.Skip(1).Select(c => c.Kind).ToList();
        Assert.Equal([RenderCallKind.PushEllipseMask, RenderCallKind.Quad, RenderCallKind.PopEllipseMask,
            RenderCallKind.Quad, RenderCallKind.PushClip, RenderCallKind.Quad, RenderCallKind.PopClip], kinds);
        var ellipse = ui.Renderer.Calls.First(c => c.Kind == RenderCallKind.PushEllipseMask);
        Assert.Equal(new Vector2(540, 960), ellipse.Position);
        // An ellipse is given by its centre and radii, so the 200 by 200 frame yields 100 by 100.
        Assert.Equal(new Vector2(100, 100), ellipse.Size);
        var clip = ui.Renderer.Calls.First(c => c.Kind == RenderCallKind.PushClip);
        // A clip is given by its top-left corner and full size. The list is centred at (540, 960 +
        // 500), so its corner is (540 - 200, 1460 - 50).
        Assert.Equal(new Vector2(340, 1410), clip.Position);
        Assert.Equal(new Vector2(400, 100), clip.Size);
        Assert.True(ui.Renderer.IsBalanced);
    }

    [Fact]
    public void A_sliced_image_keeps_its_borders_and_stretches_the_middle()
    {
        var ui = new UiFixture(1080, 1920);
        var canvas = ui.AddCanvas();
        var texture = ui.Renderer.CreateTexture(30, 30, new byte[30 * 30 * 4]);
        var image = UiFixture.ImageBox(canvas, "panel", new Vector2(300, 100));
        image.Sprite = Sprite.FromTexture(texture, "panel", Borders.All(10));
        image.Type = ImageType.Sliced;

        ui.Frame();

        var quads = ui.Renderer.Quads.Select(c => c.Quad).ToList();
        Assert.Equal(9, quads.Count);
        // Bottom-left corner cell: 10x10 on screen, the sprite's bottom-left 10x10 pixels.
        var corner = quads[0];
        // The panel spans 390 to 690 across and 910 to 1010 down. P3 is the cell's bottom-left
        // corner and P1 its top-right one, 10 in and 10 up. The texture's v also runs down, so the
        // lowest 10 of 30 pixels go from 2/3 to 1.
        Assert.Equal(new Vector2(390, 1010), corner.P3);
        Assert.Equal(new Vector2(400, 1000), corner.P1);
        Assert.Equal(new Vector2(0, 2 / 3f), corner.Uv0);
        Assert.Equal(new Vector2(1 / 3f, 1), corner.Uv2);
        // The middle cell spans what is left.
        Assert.Equal(280, quads[4].P1.X - quads[4].P0.X, 3);
    }

    /// <summary>
    /// The fan has one triangle per straight stretch of the outline. A full turn starts and ends at
    /// the bottom middle and passes four corners, which makes five stretches; zero draws nothing.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2)] // a quarter: from the bottom middle round to the left middle, past one corner
    [InlineData(1f, 5)]
    [InlineData(0f, 0)]
    public void A_radial_fill_draws_a_fan_bent_at_the_corners(float amount, int expectedTriangles)
    {
        var ui = new UiFixture(1080, 1920);
        var canvas = ui.AddCanvas();
        var image = UiFixture.ImageBox(canvas, "ring", new Vector2(100, 100));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = amount;

        ui.Frame();

        var quads = ui.Renderer.Quads.Select(c => c.Quad).ToList();
        Assert.Equal(expectedTriangles, quads.Count);
        if (amount == 0.25f)
        {
            // Clockwise from the bottom: the fan ends at the left edge's middle (screen y down).
            Assert.Equal(new Vector2(540, 1010), quads[0].P1);
            // The box spans 490 to 590 across and 910 to 1010 down. P1 of a triangle is where its
            // stretch of outline starts and P2 where it ends.
            Assert.Equal(new Vector2(490, 960), quads[^1].P2);
        }
    }

    [Fact]
    public void A_horizontal_fill_draws_only_its_share()
    {
        var ui = new UiFixture(1080, 1920);
        var canvas = ui.AddCanvas();
        var image = UiFixture.ImageBox(canvas, "bar", new Vector2(200, 20));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0.3f;

        ui.Frame();

        var quad = ui.Renderer.Quads.Single().Quad;
        Assert.Equal(60, quad.P1.X - quad.P0.X, 3);
        // The texture is cut at the same share as the box, 60 of 200, rather than squeezed into
        // the shorter bar.
        Assert.Equal(0.3f, quad.Uv1.X, 4);
    }
}

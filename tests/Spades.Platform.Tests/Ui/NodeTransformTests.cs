/*
 * Checks how a Node's anchors, pivot, offsets, rotation, scale and parent turn into local, world
 * and screen positions, and also covers sibling order and templates. Local and world y point up
 * while screen y points down, so expected screen points are measured from the top. In the corner
 * arrays, index 0 is the bottom left, 1 the top left and 2 the top right. The Near helpers compare
 * points by distance, which absorbs float error.
 */
using System.Numerics;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Nodes;

namespace Spades.Platform.Tests.Ui;

public class NodeTransformTests
{
    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920. For 1920 by 1080 these are 1.78
    /// and 0.5625, so the canvas is 1920 units high and about 3413 wide.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f)]     // the reference shape, half size
    [InlineData(1080, 1080, 0.5625f)] // square: height limits
    [InlineData(1920, 1080, 0.5625f)] // landscape: height limits, canvas wider than the reference
    public void Anchors_and_pivots_land_on_the_right_screen_pixels_under_the_expand_scaler(int width, int height, float scale)
    {
        var ui = new UiFixture(width, height);
        var canvas = ui.AddCanvas();
        ui.Frame();
        Assert.Equal(scale, canvas.GetComponent<Canvas>()!.ScaleFactor, 4);
        Assert.Equal(width / scale, canvas.Width, 2);
        Assert.Equal(height / scale, canvas.Height, 2);

        // A 200x100 badge hanging from the top-right corner, 20 in and 30 down.
        var badge = UiFixture.Box(canvas, "badge", new Vector2(200, 100), new Vector2(1, 1), new Vector2(-20, -30));
        // With the pivot in the badge's own top-right corner, the offset (-20, -30) runs from
        // corner to corner.
        badge.Pivot = new Vector2(1, 1);
        var corners = badge.GetWorldCorners();
        var topRight = ui.Ui.WorldToScreen(corners[2]);
        var bottomLeft = ui.Ui.WorldToScreen(corners[0]);
        Near(new Vector2(width - 20 * scale, 30 * scale), topRight);
        // The left edge is 20 + 200 units in and the lower edge 30 + 100 down. On the 540 by 960
        // screen that is (430, 65).
        Near(new Vector2(width - 220 * scale, 130 * scale), bottomLeft);

        // A bar stretched across the bottom with 10 units of margin each side.
        var bar = canvas.AddChild(new Node("bar") { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0) });
        // Each offset runs from an anchor to the matching corner. The x anchors lie at both canvas
        // edges, so the width is the canvas less 10 on each side; the y anchors coincide, so the
        // height is simply 150.
        bar.OffsetMin = new Vector2(10, 0);
        bar.OffsetMax = new Vector2(-10, 150);
        Assert.Equal(width / scale - 20, bar.Width, 2);
        Assert.Equal(150, bar.Height, 2);
        Near(new Vector2(10 * scale, height), ui.Ui.WorldToScreen(bar.GetWorldCorners()[0]));
    }

    [Fact]
    public void Local_position_follows_anchor_and_pivot_and_reanchoring_keeps_it()
    {
        var parent = new Node("parent") { SizeDelta = new Vector2(400, 200) };
        var child = parent.AddChild(new Node("child") { SizeDelta = new Vector2(50, 50), Anchor = Vector2.Zero, AnchoredPosition = new Vector2(10, 20) });
        // Parent rect is (-200,-100)..(200,100); anchor (0,0) is its lower-left corner.
        Near(new Vector3(-190, -80, 0), child.LocalPosition);

        child.SetAnchorsKeepingPosition(Vector2.One, Vector2.One);
        Near(new Vector3(-190, -80, 0), child.LocalPosition);
        // The anchor is now the parent's upper-right corner (200, 100), so the offset becomes -190
        // - 200 and -80 - 100.
        Near(new Vector2(-390, -180), child.AnchoredPosition);

        // Growing the parent moves the child with its anchor.
        parent.SizeDelta = new Vector2(600, 200);
        // The right edge moves from 200 to 300 and the child keeps its offset of -390 from it.
        Near(new Vector3(-90, -80, 0), child.LocalPosition);
    }

    [Theory]
    [InlineData(20, 0, 0)]
    [InlineData(0, 35, 0)]
    [InlineData(0, 0, 80)]
    [InlineData(20, 30, -8)]
    [InlineData(10, 170, 45)]
    public void Euler_angles_survive_a_round_trip_through_rotations(float x, float y, float z)
    {
        // Compares rotations and not angles, since different Euler triples can describe the same
        // turn.
        var q = EulerAngles.ToQuaternion(new Vector3(x, y, z));
        var back = EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(q));
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped; a magnitude near 1 means equal.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void A_card_turned_about_z_then_tilted_about_x_projects_as_expected()
    {
        var card = Node.CreateLiveRoot("card");
        card.SizeDelta = new Vector2(100, 200);
        card.LocalEulerAngles = new Vector3(60, 0, 0);
        var corners = card.GetWorldCorners();
        // Tilting about x foreshortens the height by cos 60 and pushes the top away (positive z).
        Assert.Equal(100, corners[1].Y - corners[0].Y, 2);
        // The top edge lies 100 above the pivot, so the tilt sends it to z = 100 * sin 60, about
        // 86.6.
        Assert.True(corners[1].Z > 0);

        card.LocalEulerAngles = new Vector3(0, 0, 90);
        // Turning +90 about z is counter-clockwise: the right edge points up.
        Near(new Vector3(0, 50, 0), card.TransformPoint(new Vector3(50, 0, 0)));
    }

    [Fact]
    public void World_position_set_and_reparenting_keep_what_they_promise()
    {
        var world = Node.CreateLiveRoot();
        world.SizeDelta = Vector2.Zero;
        var a = world.AddChild(new Node("a") { AnchoredPosition = new Vector2(100, 0), LocalScale = new Vector3(2, 2, 1) });
        var b = world.AddChild(new Node("b") { AnchoredPosition = new Vector2(0, 300), LocalEulerAngles = new Vector3(0, 0, 90) });
        var card = a.AddChild(new Node("card"));

        // Set in world space and converted through the parent: (140 - 100) / 2 = 20 and 60 / 2 =
        // 30, while z keeps its 5 because the parent's z scale is 1.
        card.Position = new Vector3(140, 60, 5);
        Near(new Vector3(140, 60, 5), card.Position);
        Near(new Vector3(20, 30, 5), card.LocalPosition);

        // The new parent is turned by 90 degrees and not scaled, so the card's local values have
        // to change for its world position and its scale of 2 to stay.
        card.SetParent(b, keepWorldTransform: true);
        Near(new Vector3(140, 60, 5), card.Position);
        Near(new Vector3(2, 2, 1), card.LossyScale);

        card.SetParent(a);
        Assert.Equal([card], a.Children);
        Assert.Empty(b.Children);
        // The card is a child of a, so this would make a loop in the tree; it is refused with an
        // exception.
        Assert.Throws<ArgumentException>(() => a.SetParent(card));
    }

    [Fact]
    public void Sibling_order_can_be_changed()
    {
        var parent = new Node("p");
        var first = parent.AddChild(new Node("1"));
        var second = parent.AddChild(new Node("2"));
        var third = parent.AddChild(new Node("3"));
        third.SetAsFirstSibling();
        Assert.Equal(["3", "1", "2"], parent.Children.Select(c => c.Name));
        // An index past the end is taken as the last place.
        first.SiblingIndex = 99;
        Assert.Equal(["3", "2", "1"], parent.Children.Select(c => c.Name));
        Assert.Equal(second, parent.Find("2"));
        // The path is followed step by step: "2" exists but has no child "x", so the result is
        // null.
        Assert.Null(parent.Find("2/x"));
    }

    [Fact]
    public void A_template_instantiates_a_fresh_copy_into_a_container()
    {
        // The factory runs on each Instantiate, so the two rows are separate nodes.
        var template = new NodeTemplate(() => new Node("row") { SizeDelta = new Vector2(10, 40) });
        var list = new Node("list");
        var one = template.Instantiate(list);
        var two = template.Instantiate(list);
        Assert.NotSame(one, two);
        Assert.Equal(2, list.Children.Count);
        Assert.Equal(40, two.Height);
    }
}

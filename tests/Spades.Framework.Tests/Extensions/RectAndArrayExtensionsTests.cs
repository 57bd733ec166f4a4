/*
 * Covers three separate helpers: resizing a node without moving its pivot, picking a random array
 * element, and finding a component on a node above. The tests share no state and build their own
 * small node trees where they need them.
 */
using System.Numerics;
using Spades.Framework.Extensions;
using Spades.Framework.Randomness;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.TestSupport;

namespace Spades.Framework.Tests.Extensions;

public class RectAndArrayExtensionsTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0.25f)]
    public void Resizing_keeps_the_pivot_in_place_under_stretched_anchors(float pivotX, float pivotY)
    {
        var parent = new Node("parent") { SizeDelta = new Vector2(400, 300) };
        // The anchors are apart on both axes, spanning 200 of the parent's 400 and 210 of its 300,
        // so the size depends on the parent as well as on the node's own size delta.
        var rect = parent.AddChild(new Node("rect") { AnchorMin = new Vector2(0.1f, 0.2f), AnchorMax = new Vector2(0.6f, 0.9f), Pivot = new Vector2(pivotX, pivotY) });
        var pivotBefore = rect.LocalPosition;

        rect.SetWidth(50);
        rect.SetHeight(80);

        Assert.Equal((50f, 80f), (rect.GetWidth(), rect.GetHeight()));
        // The distance is compared with a small tolerance because the position is worked out again
        // in floating point.
        Assert.True(Vector3.Distance(pivotBefore, rect.LocalPosition) < 0.001f, $"pivot moved from {pivotBefore} to {rect.LocalPosition}");
    }

    [Fact]
    public void A_random_pick_from_an_empty_array_logs_and_gives_the_default()
    {
        var logs = new ThreadLogSink();
        // The sink must be added before the pick, or the message would be missed.
        Spades.Platform.Logging.Log.AddSink(logs);

        Assert.Null(Array.Empty<string>().Random(new SystemRandomSource()));
        Assert.Contains(logs.Entries, e => e.Message.Contains("empty array", StringComparison.Ordinal));
    }

    [Fact]
    public void The_parent_getter_finds_the_nearest_component_above()
    {
        var outer = new Node("outer");
        outer.AddComponent(new Image());
        var inner = outer.AddChild(new Node("inner"));
        var nearest = inner.AddComponent(new Image());
        var leaf = inner.AddChild(new Node("leaf"));
        // Both outer and inner carry an Image; the search from leaf must stop at inner, the closer
        // one.
        Assert.Same(nearest, new ParentGetter<Image>(leaf).Value);
    }
}

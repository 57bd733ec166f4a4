/*
 * A scroll view is driven by drags, the wheel and its normalized position, and the content's
 * anchored Y is read back. List builds the shared layout, in which Y is 0 at the top and grows to
 * 1400 at the bottom, the 2000 units of content less the 600 of the viewport. The normalized
 * position runs the other way, from 1 at the top to 0 at the bottom. Frames must be run after
 * input so that coasting can settle before a resting place is checked.
 */
using System.Numerics;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Scrolling;

namespace Spades.Platform.Tests.Ui;

public class ScrollTests
{
    // A 400x600 viewport in the screen's middle with 2000 units of content hanging from its top.
    private static (UiFixture Ui, ScrollView Scroll, Node Content, List<Vector2> Changes) List()
    {
        var ui = new UiFixture(1080, 1920);
        var canvas = ui.AddCanvas();
        var viewport = UiFixture.ImageBox(canvas, "viewport", new Vector2(400, 600)).Node;
        viewport.AddComponent(new RectMask());
        // Anchors and pivot on the top edge make anchored Y the distance scrolled, and a zero
        // width delta keeps the content as wide as the viewport.
        var content = viewport.AddChild(new Node("content")
        {
            AnchorMin = new Vector2(0, 1),
            AnchorMax = new Vector2(1, 1),
            Pivot = new Vector2(0.5f, 1),
            SizeDelta = new Vector2(0, 2000),
        });
        var scroll = viewport.AddComponent(new ScrollView { Content = content });
        var changes = new List<Vector2>();
        scroll.ValueChanged += changes.Add;
        ui.Frame();
        return (ui, scroll, content, changes);
    }

    [Fact]
    public void Content_cannot_be_dragged_past_either_end()
    {
        var (ui, scroll, content, _) = List();
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 3); // starts showing the top

        ui.Drag(new Vector2(540, 900), new Vector2(540, 1100)); // pull down at the top
        ui.Frame(60);
        Assert.Equal(0, content.AnchoredPosition.Y, 3);

        ui.Drag(new Vector2(540, 1200), new Vector2(540, 200));
        // The drag itself spans 1000 of the 1400 units; the frames let the content coast the rest
        // and come to rest at the end.
        ui.Frame(300);
        Assert.Equal(1400, content.AnchoredPosition.Y, 3);
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void A_released_drag_coasts_and_slows_down()
    {
        var (ui, scroll, content, changes) = List();
        ui.Drag(new Vector2(540, 1200), new Vector2(540, 1000), steps: 4);
        var released = content.AnchoredPosition.Y;
        Assert.True(scroll.Velocity.Y > 0);
        ui.Frame(10);
        var coasted = content.AnchoredPosition.Y;
        Assert.True(coasted > released);
        ui.Frame(600);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        // The drag alone accounts for 200 and the far end is 1400, so a stop strictly between them
        // means the content slowed down by itself rather than hitting the end.
        Assert.True(content.AnchoredPosition.Y is > 200 and < 1400);
        Assert.NotEmpty(changes);
        Assert.Equal(scroll.VerticalNormalizedPosition, changes[^1].Y, 4);
    }

    [Fact]
    public void The_normalized_position_moves_the_content_and_reports_once()
    {
        var (ui, scroll, content, changes) = List();
        // Drops whatever building the list reported, so that the single entry expected below
        // belongs to this move.
        changes.Clear();
        scroll.VerticalNormalizedPosition = 0.25f;
        // A quarter up from the bottom is (1 - 0.25) * 1400 = 1050.
        Assert.Equal(1050, content.AnchoredPosition.Y, 3);
        ui.Frame(2);
        Assert.Single(changes);
        Assert.Equal(0.25f, changes[0].Y, 4);

        ui.Host.Input.MoveTo(new Vector2(540, 960));
        ui.Host.Input.Scroll(1); // wheel up: toward the top
        ui.Frame();
        Assert.Equal(1050 - scroll.ScrollSensitivity, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Content_shorter_than_the_viewport_stays_at_the_top()
    {
        var (ui, scroll, content, _) = List();
        // At 300 units the content is shorter than the 600 viewport, which leaves no distance to
        // scroll.
        content.SizeDelta = new Vector2(0, 300);
        ui.Drag(new Vector2(540, 1100), new Vector2(540, 800));
        ui.Frame(60);
        Assert.Equal(0, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_recycling_list_shows_many_items_with_a_few_rows()
    {
        var (ui, scroll, content, _) = List();
        var shown = new Dictionary<Node, int>();
        // The bind callback overwrites a row's entry whenever the row is reused, so the dictionary
        // holds the index each row shows now, not its history.
        var list = scroll.Node.AddComponent(new RecyclingList(scroll,
            new NodeTemplate(() => new Node("row") { SizeDelta = new Vector2(0, 100) }),
            (row, index) => shown[row] = index));
        list.Initialize(100);

        Assert.Equal(8, list.Rows.Count); // 600 / 100 + 2 extra
        Assert.Equal(10000, content.Height);
        Assert.Equal(Enumerable.Range(0, 8), shown.Values.Order());

        scroll.VerticalNormalizedPosition = 0;
        ui.Frame();
        // At the bottom the view starts at 10000 - 600 = 9400, which is item 94; eight rows ending
        // at the last item, 99, must therefore start at 92.
        Assert.Equal(Enumerable.Range(92, 8), shown.Values.Order());
        var last = list.Rows.Single(r => shown[r] == 99);
        // Rows hang down from the content's top, so item 99 sits at -99 * 100.
        Assert.Equal(-9900, last.AnchoredPosition.Y, 3);
    }
}

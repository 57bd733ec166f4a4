/*
 * Tests swipe detection at two levels: the pure mapping from a drag vector to a direction, and a
 * whole gesture sent through a headless host. In the second case input travels from the host
 * through UiRoot to a SwipeListener on a full-size area, with a frame advanced after each input so
 * that it is processed.
 */
using System.Numerics;
using Spades.Framework.UI.Transitions;
using Spades.Frontend.UiKit;
using Spades.Platform.Hosting;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Hosting;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;

namespace Spades.Frontend.Tests.UiKit;

public class SwipeListenerTests
{
    /// <summary>
    /// The z of 7 must have no effect. At a tie the sign of y decides, and zero counts as Bottom.
    /// An x of 0.000001 against a y of 0 still reads as a tie, so tiny differences do not select
    /// the horizontal axis.
    /// </summary>
    [Theory]
    [InlineData(5, 1, Direction.Right)]
    [InlineData(-5, 1, Direction.Left)]
    [InlineData(1, 5, Direction.Top)]
    [InlineData(1, -5, Direction.Bottom)]
    [InlineData(3, -3, Direction.Bottom)]
    [InlineData(3, 3, Direction.Top)]
    [InlineData(0, 0, Direction.Bottom)]
    [InlineData(0.000001f, 0, Direction.Bottom)]
    public void A_drag_reads_as_its_longer_axis_with_vertical_winning_a_tie(float x, float y, Direction direction)
    {
        Assert.Equal(direction, SwipeListener.GetDragDirection(new Vector3(x, y, 7)));
    }

    [Theory]
    [InlineData(300, 0, Direction.Right)]
    [InlineData(-300, 40, Direction.Left)]
    [InlineData(20, -300, Direction.Top)]    // screen y grows downwards: a drag up the screen
    [InlineData(20, 300, Direction.Bottom)]
    public void A_finished_drag_on_the_listener_reports_its_direction(float dx, float dy, Direction direction)
    {
        var host = new HeadlessHost();
        var ui = new UiRoot(host, new RecordingRenderer(), host.Input, host.Clock);
        ui.Attach(host.Loop);
        var canvas = ui.Add(new Node("canvas"));
        canvas.AddComponent(new Canvas());
        var area = canvas.AddChild(new Node("area") { SizeDelta = new Vector2(1080, 1920) });
        area.AddComponent(new Image());
        var swipes = new List<Direction>();
        area.AddComponent(new SwipeListener()).OnSwipe += swipes.Add;
        host.AdvanceFrames(1);

        var from = new Vector2(540, 960);
        host.Input.Press(from);
        host.AdvanceFrames(1);
        // Moves in four equal steps, so a drag of 300 passes 75, 150 and 225 before it ends at
        // 300.
        for (var i = 1; i <= 4; i++)
        {
            host.Input.MoveTo(from + new Vector2(dx, dy) * (i / 4f));
            host.AdvanceFrames(1);
        }
        host.Input.Release();
        host.AdvanceFrames(1);

        // Comparing the whole list proves that the gesture gives exactly one report, with none for
        // the intermediate moves.
        Assert.Equal([direction], swipes);
    }
}

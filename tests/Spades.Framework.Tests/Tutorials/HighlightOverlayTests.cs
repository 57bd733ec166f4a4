/*
 * Drives the tutorial highlight overlay on a headless host with a recording renderer. The tests
 * raise the highlight or deactivate event, advance frames where fades, taps or drawing need them,
 * and then look at the taps that got through, the canvases on the lifted nodes or the quads drawn.
 * Both buttons and the fader's callback write into one tap list, so its order shows who took each
 * press.
 */
using System.Numerics;
using Spades.Framework.Events;
using Spades.Framework.UI.Tutorials;
using Spades.Platform.Hosting;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Hosting;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using CanvasComponent = Spades.Platform.Ui.Canvases.Canvas;

namespace Spades.Framework.Tests.Tutorials;

public class HighlightOverlayTests
{
    private readonly HeadlessHost _host = new(1080, 1920);
    private readonly RecordingRenderer _renderer = new();
    private readonly UiRoot _ui;
    private readonly TweenEngine _tweens;
    private readonly HighlightObjectEvent _highlight = new();
    private readonly SimpleEvent _deactivate = new();
    private readonly HighlightOverlay _overlay;
    private readonly List<string> _taps = [];
    private readonly Node _play;
    private readonly Node _shop;

    public HighlightOverlayTests()
    {
        _ui = new UiRoot(_host, _renderer, _host.Input, _host.Clock);
        _ui.Attach(_host.Loop);
        _tweens = new TweenEngine(_host.Clock, () => 0.5f);
        // Fades move only through this hook into the loop's tween phase.
        _host.Loop.Add(FramePhase.Tweens, _tweens.Update);
        var canvas = new Node("canvas");
        canvas.AddComponent(new CanvasComponent());
        _ui.Add(canvas);
        // The two centres lie 600 units apart and each button is 120 high, so a tap on one cannot
        // land on the other.
        _play = AddButton(canvas, "play", new Vector2(0, -300));
        _shop = AddButton(canvas, "shop", new Vector2(0, 300));
        _overlay = HighlightOverlay.Create(canvas, _highlight, _deactivate, _tweens);
        _host.AdvanceFrames(1);
    }

    private Node AddButton(Node parent, string name, Vector2 position)
    {
        var node = parent.AddChild(new Node(name) { SizeDelta = new Vector2(300, 120), AnchoredPosition = position });
        node.AddComponent(new Image());
        node.AddComponent(new Button()).Clicked += () => _taps.Add(name);
        return node;
    }

    private void Tap(Node node)
    {
        // Half the sum of two opposite corners is the centre of the node, wherever its pivot lies.
        var corners = node.GetWorldCorners();
        _host.Input.Press(_ui.WorldToScreen((corners[0] + corners[2]) / 2));
        // Press and release each get a frame of their own, so the input is seen going down and
        // then up, which makes a click.
        _host.AdvanceFrames(1);
        _host.Input.Release();
        _host.AdvanceFrames(1);
    }

    [Fact]
    public void A_highlight_request_lifts_its_object_above_the_fader_and_the_fader_takes_every_other_tap()
    {
        _highlight.Invoke([_play], () => _taps.Add("fader"), addGraphicRaycaster: true, opacity: null, instant: false, addGraphicRaycasterFader: true);
        // Waits out the whole fade and 0.1 s more, so the alpha compared below has settled.
        _host.AdvanceSeconds(HighlightOverlay.FadeSeconds + 0.1);

        Tap(_shop);
        Tap(_play);

        Assert.True(_overlay.IsShown);
        Assert.Equal(HighlightOverlay.DefaultOpacity, _overlay.Fader.Alpha, 3);
        Assert.Equal(["fader", "play"], _taps);
        Assert.True(_play.GetComponent<CanvasComponent>()!.SortingOrder > HighlightOverlay.FaderSortingOrder);
    }

    [Fact]
    public void Deactivating_puts_the_lifted_objects_back_and_taps_reach_the_screen_again()
    {
        // Without a raycaster of its own the lifted button cannot take taps, so the tap on it goes
        // to the fader's callback.
        _highlight.Invoke([_play], () => _taps.Add("fader"), addGraphicRaycaster: false, opacity: 0.5f, instant: true, addGraphicRaycasterFader: true);
        _host.AdvanceFrames(1);
        Tap(_play);

        _deactivate.Invoke();
        Tap(_shop);

        Assert.Equal(["fader", "shop"], _taps);
        Assert.False(_overlay.IsShown);
        // The node had no canvas before the lift, so the added one must be removed and not just
        // reset.
        Assert.Null(_play.GetComponent<CanvasComponent>());
    }

    [Fact]
    public void A_request_that_keeps_the_old_highlight_adds_to_it_and_a_canvas_of_its_own_is_restored_as_it_was()
    {
        // This node brings its own canvas, which the lift must hand back with its old values:
        // override on and order 7.
        var own = _shop.AddComponent(new CanvasComponent { OverrideSorting = true, SortingOrder = 7 });
        _highlight.Invoke(new HighlightData([_play]));
        _highlight.Invoke(new HighlightData([_shop], overrideOldHighlight: false));

        Assert.Equal([_play, _shop], _overlay.LiftedObjects);
        // Leaving out overrideOldHighlight drops the earlier nodes, so play goes back and shop
        // alone stays lifted.
        _highlight.Invoke(new HighlightData([_shop]));
        Assert.Equal([_shop], _overlay.LiftedObjects);

        _deactivate.Invoke();
        Assert.Equal((true, 7), (own.OverrideSorting, own.SortingOrder));
    }

    [Fact]
    public void A_round_mask_leaves_its_centre_undimmed_and_the_rest_of_the_screen_dimmed()
    {
        var centre = _ui.WorldToScreen(_play.Position);
        // With no object to lift, the request only cuts a circle of radius 90 around the button's
        // centre.
        var data = new HighlightData([]).AddMasks([new HighlightMaskDataCircle(_play.Position, 90f)]);

        _highlight.Invoke(data);
        _host.AdvanceFrames(1);

        // Untextured, nearly black quads are the flat dimming. None may cover the centre, while a
        // point 400 further on, well outside the circle, must be covered. The hole itself is drawn
        // by a textured quad.
        var flat = _renderer.Quads.Where(q => q.Texture is null && q.Quad.Color.R < 0.1f).ToList();
        Assert.DoesNotContain(flat, q => Covers(q.Quad, centre));
        Assert.Contains(flat, q => Covers(q.Quad, centre + new Vector2(0, 400)));
        Assert.Contains(_renderer.Quads, q => q.Texture is not null && Covers(q.Quad, centre));
    }

    private static bool Covers(Quad quad, Vector2 point)
    {
        // Uses the box around the four corners, which is exact only for quads that are not
        // rotated. A point on the edge counts as uncovered.
        var min = Vector2.Min(Vector2.Min(quad.P0, quad.P1), Vector2.Min(quad.P2, quad.P3));
        var max = Vector2.Max(Vector2.Max(quad.P0, quad.P1), Vector2.Max(quad.P2, quad.P3));
        return point.X > min.X && point.X < max.X && point.Y > min.Y && point.Y < max.Y;
    }
}

using System.Numerics;
using Spades.Framework.Events;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using CanvasComponent = Spades.Platform.Ui.Canvases.Canvas;

namespace Spades.Framework.UI.Tutorials;

/// <summary>
/// The tutorials' highlight. On a <see cref="HighlightObjectEvent"/> it dims the screen with its
/// fader and lifts each requested object above it (a canvas of its own with a higher sorting
/// order, taking taps only when asked); a tap on the fader runs the request's action. The
/// deactivate event, or the overlay going away, puts every lifted object back as it was.
/// </summary>
public sealed class HighlightOverlay : Component
{
    /// <summary>Above every screen and popup, below the toolkit's open dropdown lists.</summary>
    public const int FaderSortingOrder = 20000;
    public const float DefaultOpacity = 0.75f;
    public const float FadeSeconds = 0.2f;
    public static readonly Rgba FaderColor = new(0.02f, 0.04f, 0.08f, 1f);

    private readonly HighlightObjectEvent _onHighlight;
    private readonly SimpleEvent _onDeactivate;
    private readonly TweenEngine _tweens;
    private readonly Node _faderNode;
    private readonly HighlightFader _fader;
    private readonly CanvasComponent _faderCanvas;
    private readonly List<Lifted> _lifted = [];
    private Action? _onFaderClicked;

    private HighlightOverlay(HighlightObjectEvent onHighlight, SimpleEvent onDeactivate, TweenEngine tweens, Node faderNode, int faderSortingOrder)
    {
        _onHighlight = onHighlight;
        _onDeactivate = onDeactivate;
        _tweens = tweens;
        _faderNode = faderNode;
        SortingOrder = faderSortingOrder;
        _faderCanvas = faderNode.AddComponent(new CanvasComponent { OverrideSorting = true, SortingOrder = faderSortingOrder });
        _fader = faderNode.AddComponent(new HighlightFader { Color = FaderColor });
        faderNode.AddComponent(new Button()).Clicked += () => _onFaderClicked?.Invoke();
        faderNode.SetActive(false);
    }

    /// <summary>Builds the overlay over the whole of <paramref name="parent"/> (a root canvas's node).</summary>
    /// <param name="faderSortingOrder">Where the dimming stands among the canvases; what must stay above it (the helper panel) sorts higher.</param>
    public static HighlightOverlay Create(Node parent, HighlightObjectEvent onHighlight, SimpleEvent onDeactivate, TweenEngine tweens,
        int faderSortingOrder = FaderSortingOrder)
    {
        var root = parent.AddChild(new Node("highlight overlay"));
        root.Stretch();
        var fader = root.AddChild(new Node("highlight fader"));
        fader.Stretch();
        return root.AddComponent(new HighlightOverlay(onHighlight, onDeactivate, tweens, fader, faderSortingOrder));
    }

    /// <summary>The fader's sorting order; a lifted object draws at least one above it.</summary>
    public int SortingOrder { get; }

    public bool IsShown => _faderNode.ActiveSelf;

    public HighlightFader Fader => _fader;

    /// <summary>The objects lifted now, in request order.</summary>
    public IEnumerable<Node> LiftedObjects => _lifted.Select(l => l.Node);

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.On(_onHighlight, Show);
        Subscriptions.On(_onDeactivate, Hide);
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        Hide();
    }

    public void Show(HighlightData data)
    {
        if (data.OverrideOldHighlight) PutBack();
        _onFaderClicked = data.OnFaderClicked;
        _faderCanvas.ReceivesPointer = data.AddGraphicRaycasterFader;
        _fader.SetHoles(data.HighlightMasks.OfType<HighlightMaskDataCircle>()
            .Select(m => (ToLocal(m.Position), m.Radius)));
        foreach (var node in data.ObjectsToHighlight)
        {
            if (node is { IsDestroyed: false } && _lifted.All(l => l.Node != node)) _lifted.Add(Lift(node, data.AddGraphicRaycaster, SortingOrder + 1));
        }

        var opacity = Math.Clamp(data.Opacity ?? DefaultOpacity, 0f, 1f);
        var wasShown = IsShown;
        _faderNode.SetActive(true);
        _tweens.Kill(_fader);
        if (data.Instant) _fader.Alpha = opacity;
        else
        {
            if (!wasShown) _fader.Alpha = 0f;
            _tweens.To(() => _fader.Alpha, a => _fader.Alpha = a, opacity, FadeSeconds).SetEase(Ease.Linear).SetTarget(_fader);
        }
    }

    public void Hide()
    {
        PutBack();
        _onFaderClicked = null;
        _tweens.Kill(_fader);
        _faderNode.SetActive(false);
    }

    private Vector2 ToLocal(Vector3 world)
    {
        var local = _faderNode.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    // An object drawn above the fader already (in a popup over it) keeps its place.
    private static Lifted Lift(Node node, bool takesTaps, int liftedOrder)
    {
        var own = node.GetComponent<CanvasComponent>();
        var drawnAt = (own ?? node.GetComponentInParent<CanvasComponent>())?.SortingOrder ?? 0;
        var lifted = own is null
            ? new Lifted(node, node.AddComponent(new CanvasComponent()), Added: true, false, 0, true)
            : new Lifted(node, own, Added: false, own.OverrideSorting, own.SortingOrder, own.ReceivesPointer);
        lifted.Canvas.OverrideSorting = true;
        lifted.Canvas.SortingOrder = Math.Max(liftedOrder, drawnAt);
        lifted.Canvas.ReceivesPointer = takesTaps;
        return lifted;
    }

    private void PutBack()
    {
        foreach (var lifted in _lifted)
        {
            if (lifted.Node.IsDestroyed) continue;
            if (lifted.Added) lifted.Node.RemoveComponent(lifted.Canvas);
            else
            {
                lifted.Canvas.OverrideSorting = lifted.OverrideSorting;
                lifted.Canvas.SortingOrder = lifted.SortingOrder;
                lifted.Canvas.ReceivesPointer = lifted.ReceivesPointer;
            }
        }
        _lifted.Clear();
    }

    private sealed record Lifted(Node Node, CanvasComponent Canvas, bool Added, bool OverrideSorting, int SortingOrder, bool ReceivesPointer);
}

using System.Numerics;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.UiKit;

/// <summary>
/// Shows a popup's panel as large as the window allows. The panel may have several arrangements
/// (one tall column, or two columns side by side); each frame the one that can be drawn largest
/// on the current canvas is used, and the panel is scaled to fill the canvas up to a limit. So a
/// wide window gets the panel in columns with bigger text instead of a thin strip.
/// </summary>
public sealed class UI_AdaptivePanel : Component
{
    /// <summary>Share of the canvas a panel may cover, each way.</summary>
    public const float Cover = 0.94f;

    public const float MaxScale = 1.8f;

    /// <summary>Room above the panel for its title plate, and around it for its shadow.</summary>
    public static readonly Vector2 Extra = new(60, 150);

    private readonly Node _panel;
    private readonly List<PanelArrangement> _arrangements;

    /// <param name="panel">The panel, a child of this component's node: its size follows the arrangement.</param>
    public UI_AdaptivePanel(Node panel, params PanelArrangement[] arrangements)
    {
        _panel = panel;
        _arrangements = [.. arrangements];
    }

    public PanelArrangement? Current { get; private set; }

    public float Scale { get; private set; } = 1f;

    /// <summary>Picks and applies the arrangement for a canvas of that size (in reference units).</summary>
    public void Fit(Vector2 canvas)
    {
        if (canvas.X <= 0 || canvas.Y <= 0) return;
        PanelArrangement? best = null;
        var bestScale = 0f;
        foreach (var arrangement in _arrangements)
        {
            var scale = ScaleFor(arrangement.PanelSize, canvas);
            if (best is null || scale > bestScale + 0.01f)
            {
                best = arrangement;
                bestScale = scale;
            }
        }
        if (best is null) return;
        if (!ReferenceEquals(best, Current))
        {
            Current = best;
            _panel.SizeDelta = best.PanelSize;
            best.Apply?.Invoke();
        }
        Scale = bestScale;
        Node.LocalScale = new Vector3(bestScale, bestScale, 1f);
    }

    /// <summary>Places the parts again for the arrangement in use, after parts were added.</summary>
    public void Reapply() => Current?.Apply?.Invoke();

    public static float ScaleFor(Vector2 panelSize, Vector2 canvas)
    {
        var needed = panelSize + Extra;
        return MathF.Min(MaxScale, MathF.Min(canvas.X * Cover / needed.X, canvas.Y * Cover / needed.Y));
    }

    protected override void Activated() => FitToCanvas();

    protected override void Update(GameClock clock) => FitToCanvas();

    private void FitToCanvas()
    {
        var canvas = Node.GetComponentInParent<Canvas>();
        var root = canvas;
        while (root is { IsRootCanvas: false }) root = root.ParentCanvas;
        if (root is not null) Fit(root.Node.SizeDelta);
    }
}

using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Text;

namespace Spades.Table.PowerUp;

/// <summary>The parts of one power-up button's node tree, as its builder made them.</summary>
public sealed record PowerUpButtonViews
{
    /// <summary>The button itself, shown exactly while the power-up is offered.</summary>
    public required Node ButtonObject { get; init; }

    public required Button Button { get; init; }

    /// <summary>Fades the button and lets taps through while it cannot be used.</summary>
    public required CanvasGroup CanvasGroup { get; init; }

    /// <summary>The rewarded-ad badge.</summary>
    public required Node AdView { get; init; }

    /// <summary>The spades price.</summary>
    public required Node CostView { get; init; }

    public required TextLabel CostValueView { get; init; }

    /// <summary>The owned-items counter.</summary>
    public required Node CounterView { get; init; }

    public required TextLabel CounterValueView { get; init; }

    /// <summary>The ring the panel buttons light while their panel is open.</summary>
    public required Image HighlightView { get; init; }

    /// <summary>The flare that bursts over the button after a use; none shows nothing.</summary>
    public Image? FlareView { get; init; }
}

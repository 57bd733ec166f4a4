using System.Numerics;
using Spades.Framework.UI;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;
using Spades.Platform.Ui.Tweening;

namespace Spades.Frontend.Home;

/// <summary>
/// One tab of the bottom navigation bar: lit, larger and not tappable while its own state is the
/// current one; it changes its look only in the states it knows. A tab that starts inactive keeps
/// the built look until it first becomes active.
/// </summary>
public sealed class UI_BottomNavBarElementView(UISystem uiSystem, UIStateBase activeState, TweenEngine tweens) : UIBehaviour_Component
{
    /// <summary>How far a tab's title may shrink to fit, as a share of its largest size.</summary>
    public const float MinFontShare = 0.6f;

    private bool _currentActive;

    public HashSet<UIStateBase> PossibleStates { get; init; } = [];
    public Rgba ActiveColor { get; init; } = Rgba.White;
    public Rgba InactiveColor { get; init; } = Rgba.White;
    public Rgba ActiveTextColor { get; init; } = Rgba.White;
    public Rgba InactiveTextColor { get; init; } = Rgba.White;
    public Node? Icon { get; init; }
    public float ActiveScale { get; init; } = 1f;
    public float InactiveScale { get; init; } = 1f;
    public float ActiveFontSize { get; init; }
    public float InactiveFontSize { get; init; }

    /// <summary>Seconds of the icon's scale change.</summary>
    public float Time { get; init; } = 0.2f;

    public UIStateBase ActiveState => activeState;
    public bool CurrentActive => _currentActive;

    private Image? TabImage => Node.GetComponent<Image>();
    private Button? TabButton => Node.GetComponent<Button>();
    private TextLabel? Title => Node.GetComponentsInChildren<TextLabel>(includeInactive: true).FirstOrDefault();

    public void UpdateView()
    {
        if (uiSystem.CurrentState is not { } current || !PossibleStates.Contains(current)) return;
        var active = ReferenceEquals(current, activeState);
        if (TabButton is { } button) button.Interactable = !active;
        if (active == _currentActive) return;
        if (TabImage is { } image) image.Color = active ? ActiveColor : InactiveColor;
        if (Title is { } title)
        {
            title.Color = active ? ActiveTextColor : InactiveTextColor;
            var size = active ? ActiveFontSize : InactiveFontSize;
            if (size > 0) title.SetAutoSize(size * MinFontShare, size);
        }
        if (Icon is { } icon)
        {
            tweens.Kill(icon);
            tweens.LocalScaleTo(icon, new Vector3(active ? ActiveScale : InactiveScale), Time);
        }
        _currentActive = active;
    }

    public void StateChanged(UIStateBase state, bool previousWasPopup) => UpdateView();

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.Add(() => uiSystem.OnStateChanged += StateChanged, () => uiSystem.OnStateChanged -= StateChanged);
        if (TabButton is { } button) Subscriptions.Add(() => button.Clicked += activeState.Activate, () => button.Clicked -= activeState.Activate);
        UpdateView();
    }
}

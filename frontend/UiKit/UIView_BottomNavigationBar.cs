using System.Collections;
using Spades.Framework.Device;
using Spades.Framework.UI;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.UiKit;

/// <summary>
/// Lifts the home screen's bottom bar clear of the device's bottom inset; with a banner showing
/// the banner already keeps that space, so the bar sits at 0.
/// </summary>
public sealed class UIView_BottomNavigationBar : UIBehaviour_Component
{
    public const float BaseOffset = 50f;
    public const float BarHeight = 200f;

    private readonly Node _contentRectTransform;
    private readonly Node _safeAreaRectTransform;
    private readonly IBannerAds _adsSystem;
    private readonly SafeAreaSystem _safeAreaSystem;
    private readonly Scheduler _scheduler;
    private RoutineHandle? _firstUpdate;

    /// <param name="contentRectTransform">The full-screen content.</param>
    /// <param name="safeAreaRectTransform">The safe-area panel; its lower anchor marks the bottom inset.</param>
    public UIView_BottomNavigationBar(Node contentRectTransform, Node safeAreaRectTransform, IBannerAds adsSystem,
        SafeAreaSystem safeAreaSystem, Scheduler scheduler)
    {
        _contentRectTransform = contentRectTransform;
        _safeAreaRectTransform = safeAreaRectTransform;
        _adsSystem = adsSystem;
        _safeAreaSystem = safeAreaSystem;
        _scheduler = scheduler;
    }

    /// <summary>The bar's own rectangle; the node the component is on unless given.</summary>
    public Node? RectTransform { get; init; }

    public float YOffset =>
        _adsSystem.IsShowing || _safeAreaSystem.SafeArea.Y == 0
            ? 0f
            : BaseOffset - _safeAreaRectTransform.AnchorMin.Y * _contentRectTransform.Height;

    /// <summary>The bottom inset scroll views keep free for the bar.</summary>
    public float BottomOffset => YOffset + BarHeight;

    public void UpdateView()
    {
        var bar = RectTransform ?? Node;
        bar.AnchoredPosition = bar.AnchoredPosition with { Y = YOffset };
    }

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.Add(() => _safeAreaSystem.OnSafeAreaChanged += UpdateView, () => _safeAreaSystem.OnSafeAreaChanged -= UpdateView);
        _firstUpdate?.Stop();
        _firstUpdate = _scheduler.Start(UpdateNextFrame());
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        _firstUpdate?.Stop();
        _firstUpdate = null;
    }

    private IEnumerator UpdateNextFrame()
    {
        yield return Wait.Frame;
        UpdateView();
    }
}

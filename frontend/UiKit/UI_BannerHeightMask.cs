using System.Collections;
using Spades.Framework.UI;
using Spades.Platform.Timing;

namespace Spades.Frontend.UiKit;

/// <summary>A spacer as tall as the banner ad (plus some room) while one shows, and flat while none does.</summary>
public sealed class UI_BannerHeightMask : UIBehaviour_Component
{
    private readonly IBannerAds _adsSystem;
    private readonly Scheduler _scheduler;
    private RoutineHandle? _firstUpdate;

    public UI_BannerHeightMask(IBannerAds adsSystem, Scheduler scheduler)
    {
        _adsSystem = adsSystem;
        _scheduler = scheduler;
    }

    /// <summary>Room above the banner, in canvas units.</summary>
    public float ExtraSpace { get; init; }

    public void UpdateView(bool visible)
    {
        var height = visible ? _adsSystem.GetBannerHeight(ScreenHeight()) + ExtraSpace : 0f;
        Node.SetSize(1, height);
    }

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.Add(() => _adsSystem.OnBannerVisibilityChanged += UpdateView, () => _adsSystem.OnBannerVisibilityChanged -= UpdateView);
        _firstUpdate?.Stop();
        _firstUpdate = _scheduler.Start(UpdateNextFrame());
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        _firstUpdate?.Stop();
        _firstUpdate = null;
    }

    // The owning screen's height; a spacer outside any screen measures its parent.
    private float ScreenHeight() => (Behaviour?.Node ?? Node.Parent ?? Node).Height;

    private IEnumerator UpdateNextFrame()
    {
        yield return Wait.Frame;
        UpdateView(_adsSystem.IsShowing);
    }
}

using Spades.Framework.UI;
using Spades.Platform.Timing;

namespace Spades.Services.Ads;

/// <summary>
/// Sits on the ad-break warning screen: the interstitial stopwatch starts when the warning time is
/// over (the moment the break's ad shows) and stops when the screen closes with the ad.
/// </summary>
public sealed class AdBreaksListener : UIBehaviour_Component
{
    private readonly AdsDisplayHandler _adsDisplayHandler;
    private readonly AdsSystem _adsSystem;
    private readonly Scheduler _scheduler;
    private RoutineHandle? _delayedCall;

    public AdBreaksListener(AdsDisplayHandler adsDisplayHandler, AdsSystem adsSystem, Scheduler scheduler)
    {
        _adsDisplayHandler = adsDisplayHandler;
        _adsSystem = adsSystem;
        _scheduler = scheduler;
    }

    protected override void Activated()
    {
        base.Activated();
        _delayedCall?.Stop();
        // Real time, as the layer waits before it shows the break's ad.
        _delayedCall = _scheduler.CallAfter(_adsSystem.Config.Data.AdBreaksWarningTime, _adsDisplayHandler.OnInterstitialAdStarted, realTime: true);
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        _delayedCall?.Stop();
        _delayedCall = null;
        _adsDisplayHandler.OnInterstitialAdWatched();
    }
}

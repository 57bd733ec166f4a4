/*
 * Holds the reward callback of the latest rewarded ad until the test calls Reward, while
 * interstitials close at once.
 */
using Spades.Services.Ads;

namespace Spades.Events.Tests.Support;

/// <summary>Records rewarded-ad requests; the test decides how each one ends.</summary>
internal sealed class RecordingAds : IAdsDisplay
{
    private Action? _onRewarded;

    public List<string> Placements { get; } = [];

    public bool WaitForDisableAdsPopup => false;

    public KR_Timer_Spades InterstitialAdTimer { get; } = new(() => 0);

    public KR_Timer_Spades RewardedAdTimer { get; } = new(() => 0);

    public void ShowInterstitial(string placement, Action onClose, Action? onAdWillBeShown = null, float disableAdsPopupDelay = 0f) => onClose();

    /// <summary>
    /// A second request replaces the held callback, and notReward and notLoaded are not kept, so an
    /// ad here ends in a reward or stays open.
    /// </summary>
    public void ShowRewarded(string placement, Action reward, Action? notReward = null, Action? notLoaded = null)
    {
        Placements.Add(placement);
        _onRewarded = reward;
    }

    public bool IsRewardedAdReady() => true;

    public bool IsRewardedAdHighCPM() => false;

    public void Reward() => _onRewarded?.Invoke();
}

namespace Spades.Services.Ads;

/// <summary>Stands in until the ads layer exists: interstitials close at once, rewarded ads are never loaded.</summary>
public sealed class NoAdsDisplay : IAdsDisplay
{
    public bool WaitForDisableAdsPopup => false;

    public void ShowInterstitial(string placement, Action onClose, Action? onAdWillBeShown = null, float disableAdsPopupDelay = 0f) =>
        onClose();

    public void ShowRewarded(string placement, Action reward, Action? notReward = null, Action? notLoaded = null) =>
        notLoaded?.Invoke();

    public bool IsRewardedAdReady() => false;

    public bool IsRewardedAdHighCPM() => false;
}

namespace Spades.Services.Ads;

/// <summary>Stands in where no ads layer is wired: interstitials close at once, rewarded ads are never loaded.</summary>
public sealed class NoAdsDisplay : IAdsDisplay
{
    public bool WaitForDisableAdsPopup => false;

    public KR_Timer_Spades InterstitialAdTimer { get; } = new(() => 0);

    public KR_Timer_Spades RewardedAdTimer { get; } = new(() => 0);

    public void ShowInterstitial(string placement, Action onClose, Action? onAdWillBeShown = null, float disableAdsPopupDelay = 0f) =>
        onClose();

    public void ShowRewarded(string placement, Action reward, Action? notReward = null, Action? notLoaded = null) =>
        notLoaded?.Invoke();

    public bool IsRewardedAdReady() => false;

    public bool IsRewardedAdHighCPM() => false;
}

namespace Spades.Services.Ads;

/// <summary>
/// The game's one entry to advertising, as the match and its screens see it. Every call names a
/// placement and ends in exactly one of its callbacks, also when no ad is shown.
/// </summary>
public interface IAdsDisplay
{
    /// <summary>True from just before an interstitial shows until <c>disableAdsPopupDelay</c> after it closed.</summary>
    bool WaitForDisableAdsPopup { get; }

    /// <summary>Real time of the interstitial or ad break on screen; its stop follows the ad's close by one frame.</summary>
    KR_Timer_Spades InterstitialAdTimer { get; }

    /// <summary>Real time of the rewarded ad on screen; its stop follows the ad's close by one frame.</summary>
    KR_Timer_Spades RewardedAdTimer { get; }

    void ShowInterstitial(string placement, Action onClose, Action? onAdWillBeShown = null, float disableAdsPopupDelay = 0f);

    void ShowRewarded(string placement, Action reward, Action? notReward = null, Action? notLoaded = null);

    bool IsRewardedAdReady();

    bool IsRewardedAdHighCPM();
}

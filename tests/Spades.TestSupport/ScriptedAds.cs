using Spades.Services.Ads;

namespace Spades.TestSupport;

/// <summary>
/// Ads that end as the test says: interstitials close at once; a rewarded ad pays, is declined,
/// is missing, or is held until <see cref="Reward"/>. Every request is recorded by placement.
/// </summary>
public sealed class ScriptedAds : IAdsDisplay
{
    public enum Outcome { Rewarded, Declined, Missing, Held }

    private Action? _held;

    public Outcome Next { get; set; } = Outcome.Rewarded;

    /// <summary>What a readiness check answers; unset, a rewarded ad is ready unless it would be missing.</summary>
    public bool? Ready { get; set; }

    public bool HighCpm { get; set; }

    public int ReadyChecks { get; private set; }

    /// <summary>Placements of the rewarded ads asked for, in order.</summary>
    public List<string> Placements { get; } = [];

    /// <summary>Placements of the interstitials asked for, in order.</summary>
    public List<string> Interstitials { get; } = [];

    public bool WaitForDisableAdsPopup => false;

    public KR_Timer_Spades InterstitialAdTimer { get; } = new(() => 0);

    public KR_Timer_Spades RewardedAdTimer { get; } = new(() => 0);

    public void ShowInterstitial(string placement, Action onClose, Action? onAdWillBeShown = null, float disableAdsPopupDelay = 0f)
    {
        Interstitials.Add(placement);
        onClose();
    }

    public void ShowRewarded(string placement, Action reward, Action? notReward = null, Action? notLoaded = null)
    {
        Placements.Add(placement);
        switch (Next)
        {
            case Outcome.Rewarded: reward(); break;
            case Outcome.Declined: notReward?.Invoke(); break;
            case Outcome.Missing: notLoaded?.Invoke(); break;
            default: _held = reward; break;
        }
    }

    /// <summary>Pays the rewarded ad held last.</summary>
    public void Reward() => _held?.Invoke();

    public bool IsRewardedAdReady()
    {
        ReadyChecks++;
        return Ready ?? Next != Outcome.Missing;
    }

    public bool IsRewardedAdHighCPM() => HighCpm;
}

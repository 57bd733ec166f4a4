using Spades.Platform.Ads;

namespace Spades.Services.Ads;

/// <summary>
/// Shows the best-paying rewarded ad, or an interstitial in its place when dynamic allocation
/// allows one that pays more. Every attempt ends in exactly one of the reward, not-rewarded and
/// not-loaded actions.
/// </summary>
public sealed class KR_RewardedAdsHandler : KR_BaseFullScreenAdsHandler
{
    public const string ShowRewardedResult = "Attempt show rewarded";
    public const string ShowInterstitialAsRewardedResult = "Attempt show interstitial as rewarded";
    public const string UnknownResult = "unknown";

    private readonly KR_InterstitialAdsHandler _interstitials;
    private readonly DynamicAllocationDataVariable_Configurable _dynamicAllocation;
    private int _adsShown;

    public KR_RewardedAdsHandler(KorimboGameConfig_Ads config, AdsRuntime runtime, KR_InterstitialAdsHandler interstitials,
        DynamicAllocationDataVariable_Configurable dynamicAllocation)
        : base(config, runtime, config.AdUnits.Rewarded)
    {
        _interstitials = interstitials;
        _dynamicAllocation = dynamicAllocation;
    }

    public override string AdFormat => "rewarded";

    protected override Platform.Ads.AdFormat Format => Platform.Ads.AdFormat.Rewarded;

    /// <summary>The last ad put on screen as a rewarded ad.</summary>
    public KR_Ad? LastAd { get; private set; }

    /// <summary>Rewarded ads shown this session.</summary>
    public int AdsShown => _adsShown;

    public event Action? OnAdDisplayed;
    public event Action? OnClosed;

    public void AttemptShow(string placement, out string result, Action rewardAction, Action notRewardedAction, Action notLoadedAction)
    {
        // One flag for the three, so a path that went wrong can never run two of them.
        var ended = false;
        void End(Action action)
        {
            if (ended) return;
            ended = true;
            Runtime.OnMain(action);
        }

        if (!CheckCommonConditions(placement, out result))
        {
            End(notLoadedAction);
            return;
        }

        var best = GetHighestPriorityLoadedAd();
        if (_dynamicAllocation.Value.Enabled && GetRewardedCompatibleAd(_adsShown) is { } stand && (best == null || stand.Value > best.Value))
        {
            Report(stand, placement, "", asReward: true);
            result = ShowInterstitialAsRewardedResult;
            ShowAsRewarded(stand, placement, () => End(rewardAction), () => End(notRewardedAction));
            return;
        }
        if (best != null)
        {
            Report(best, placement, "", asReward: true);
            result = ShowRewardedResult;
            ShowAsRewarded(best, placement, () => End(rewardAction), () => End(notRewardedAction));
            LastShowTimer.Start();
            _adsShown += 1;
            return;
        }
        result = UnknownResult;
        Report(FirstRegularAd, placement, UnknownResult);
        End(notLoadedAction);
    }

    /// <summary>A rewarded ad is loaded, or an interstitial may stand in for one.</summary>
    public bool IsReady() =>
        Ads.Any(a => a.IsLoaded) || (_dynamicAllocation.Value.Enabled && GetRewardedCompatibleAd(_adsShown) != null);

    /// <summary>
    /// Among the loaded interstitials whose network is known, those the allocation settings allow
    /// at this count and whose network is not excluded: the one of highest value.
    /// </summary>
    public KR_Ad? GetRewardedCompatibleAd(int adsShown)
    {
        KR_Ad? best = null;
        foreach (var ad in _interstitials.Ads)
        {
            if (!ad.IsLoaded || string.IsNullOrEmpty(ad.Network)) continue;
            var network = ad.Network.ToLowerInvariant();
            var allowed = _dynamicAllocation.Value.Settings.Any(s => s.AdUnitId == ad.Id && s.ImpressionStart >= adsShown
                && !s.NetworkExclusion.Any(n => string.Equals(n, network, StringComparison.OrdinalIgnoreCase)));
            if (allowed && (best == null || ad.Value > best.Value)) best = ad;
        }
        return best;
    }

    private void ShowAsRewarded(KR_Ad ad, string placement, Action reward, Action notReward)
    {
        LastAd = ad;
        Runtime.Loader.MarkShown(ad);
        Runtime.Mediation.Show(ad.Id, placement, Platform.Ads.AdFormat.Rewarded, outcome => Runtime.OnMain(() =>
        {
            Runtime.Loader.Load(ad);
            OnClosed?.Invoke();
            if (outcome == AdShowOutcome.Rewarded) reward();
            else notReward();
        }));
        if (Runtime.Mediation.IsShowingFullScreen) OnAdDisplayed?.Invoke();
    }
}

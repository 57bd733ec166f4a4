using Spades.Framework.Systems;
using Spades.Framework.Variables;
using Spades.Platform.Logging;

namespace Spades.Services.Ads;

/// <summary>
/// The ads layer: its banner, interstitial and rewarded handlers, started once storage and remote
/// configuration are in, unless the configuration switches ads off.
/// </summary>
public sealed class AdsSystem : _KorimboSystem_Configurable<KorimboGameConfig_Ads>
{
    public const string StartingReason = "STARTING";
    public const string DisabledByConfigReason = "ADS_DISABLED";
    public const string NoSystemReason = "NO_ADS_SYSTEM";

    public AdsSystem(KorimboGameConfig_Ads config, KR_BannerAdsHandler bannerAds, KR_InterstitialAdsHandler interstitialAds,
        KR_RewardedAdsHandler rewardedAds, IntVariable adHighCpmImpressionsShown, IntVariable lastProgressLevel,
        DynamicAllocationDataVariable_Configurable dynamicAllocation)
        : base(config)
    {
        BannerAds = bannerAds;
        InterstitialAds = interstitialAds;
        RewardedAds = rewardedAds;
        AdHighCpmImpressionsShown = adHighCpmImpressionsShown;
        LastProgressLevel = lastProgressLevel;
        DynamicAllocation = dynamicAllocation;
        interstitialAds.System = this;
        rewardedAds.System = this;
    }

    public override string ConfigName => KorimboGameConfig_Ads.Name;

    public KR_BannerAdsHandler BannerAds { get; }
    public KR_InterstitialAdsHandler InterstitialAds { get; }
    public KR_RewardedAdsHandler RewardedAds { get; }

    /// <summary>Interstitials forced because a high-paying ad was loaded; kept across sessions.</summary>
    public IntVariable AdHighCpmImpressionsShown { get; }

    /// <summary>The level reported with every attempt.</summary>
    public IntVariable LastProgressLevel { get; }

    public DynamicAllocationDataVariable_Configurable DynamicAllocation { get; }

    /// <summary>Why ads are off; empty once they run.</summary>
    public string DisabledReason { get; private set; } = StartingReason;

    public override void Initialize()
    {
        base.Initialize();
        if (Config.Data.AdsDisabled)
        {
            DisabledReason = DisabledByConfigReason;
            AdsLogger.Log(() => "Ads are switched off by the configuration", LogSeverity.Info);
        }
        else
        {
            DisabledReason = "";
            BannerAds.Initialize();
            InterstitialAds.Initialize();
            RewardedAds.Initialize();
        }
        MarkInitialized();
    }
}

using Spades.Framework.Bus;
using Spades.Framework.Timers;
using Spades.Platform.Logging;

namespace Spades.Services.Ads;

/// <summary>
/// What the interstitial and rewarded handlers share: one ad slot per unit, the time since the
/// last show, the conditions every attempt must pass first, and the attempt reports.
/// </summary>
public abstract class KR_BaseFullScreenAdsHandler
{
    public const string NotInitializedNoUnits = "conditions_violated_NOT_INITIALIZED_NO_VALID_AD_UNITS";
    public const string NotInitializedPrefix = "conditions_violated_NOT_INITIALIZED_";
    public const string LumeloPrefix = "conditions_violated_LUMELO_";
    public const string DefaultResult = "default";

    protected KR_BaseFullScreenAdsHandler(KorimboGameConfig_Ads config, AdsRuntime runtime, IEnumerable<AdUnitData> units)
    {
        Config = config;
        Runtime = runtime;
        LastShowTimer = new KR_Timer(runtime.Scheduler);
        Ads = units.Select(u => new KR_Ad(u, Format)).ToList();
    }

    /// <summary>One slot per unit, in priority order.</summary>
    public IReadOnlyList<KR_Ad> Ads { get; }

    public bool Initialized { get; private set; }

    public KR_Timer LastShowTimer { get; }

    /// <summary>The ads system the handler belongs to; none until one takes it.</summary>
    public AdsSystem? System { get; internal set; }

    /// <summary>"interstitial" or "rewarded".</summary>
    public abstract string AdFormat { get; }

    protected abstract Platform.Ads.AdFormat Format { get; }

    protected KorimboGameConfig_Ads Config { get; }
    protected AdsRuntime Runtime { get; }

    /// <summary>The level reported with attempts: -1 without a system.</summary>
    protected int ReportLevel => System?.LastProgressLevel.Value ?? -1;

    public event Action? OnAdLoaded;

    /// <summary>Starts the handler: its timers, and loading every unit. A handler without units stays off.</summary>
    public void Initialize()
    {
        if (Initialized || Ads.Count == 0) return;
        Initialized = true;
        OnInitialized();
        foreach (var ad in Ads) Runtime.Loader.Track(ad, _ => OnAdLoaded?.Invoke());
    }

    /// <summary>Among the loaded ads, the first of the highest value; none when nothing is loaded.</summary>
    public KR_Ad? GetHighestPriorityLoadedAd()
    {
        KR_Ad? best = null;
        foreach (var ad in Ads)
            if (ad.IsLoaded && (best == null || ad.Value > best.Value)) best = ad;
        return best;
    }

    protected virtual void OnInitialized()
    {
    }

    protected bool CheckCommonConditions(string placement, out string result)
    {
        if (Initialized)
        {
            var status = Runtime.CompanionStatus();
            if (AdsRuntime.IsRestricted(status))
            {
                result = LumeloPrefix + status.ToString().ToUpperInvariant();
                Report(null, placement, result);
                return false;
            }
            result = DefaultResult;
            return true;
        }
        result = Ads.Count == 0 && System != null ? NotInitializedNoUnits : NotInitializedPrefix + DisabledReason();
        AdsUtils.QuickReportConditionsViolated(Runtime.Facade, AdFormat, placement, result, ReportLevel, AdFormat);
        return false;
    }

    /// <summary>The first unit that is not high-paying, against which refusals are reported.</summary>
    protected KR_Ad? FirstRegularAd => Ads.FirstOrDefault(a => !a.IsHighCpm);

    /// <summary>
    /// Reports an attempt: against the ad when there is one (an empty status then tells how its
    /// loading stands), else as a quick report.
    /// </summary>
    protected void Report(KR_Ad? ad, string placement, string status, bool asReward = false)
    {
        if (ad == null)
        {
            AdsUtils.QuickReportConditionsViolated(Runtime.Facade, AdFormat, placement, status, ReportLevel, AdFormat);
            return;
        }
        AdsLogger.Log(() => $"{placement} on {ad.Id}: {(status.Length > 0 ? status : ad.LoadStatus)}", LogSeverity.Info, AdFormat);
        Runtime.Facade.Execute(AnalyticsCommands.AdAttemptEvent, new AdAttemptEventParameters
        {
            Guid = global::System.Guid.NewGuid().ToString(),
            Id = ad.Id,
            Format = AdFormat,
            WaterfallName = "default",
            Placement = placement,
            Level = ReportLevel,
            Status = status.Length > 0 ? status : ad.LoadStatus,
            SecondsSinceStart = Runtime.Now,
            SecondsSinceLastLoadCall = ad.LoadAttempt > 0 ? Runtime.Now - ad.LastLoadCallAt : 0,
            Network = ad.Network,
            LoadAttempt = ad.LoadAttempt,
            AsReward = asReward,
        }, requireReceiver: false);
    }

    private string DisabledReason()
    {
        var facade = Runtime.Facade;
        return facade.HasHandler(AdsCommands.GetAdsDisabledReason)
            ? facade.Execute<string>(AdsCommands.GetAdsDisabledReason) ?? ""
            : AdsSystem.NoSystemReason;
    }
}

/*
 * Holds the tunable numbers and switches of the ads layer, read from JSON by the names in the
 * attributes. With System.Text.Json, a key missing from the record keeps the initial value given
 * here. IsUsable is the range check that AdSystemConfigVariable_Configurable runs after loading;
 * it lists its fields by hand, so a new field that needs a range must be added there too.
 * AdBreakSystem and AdBreaksListener read the ad-break values from the loaded record when they
 * need them.
 */
using System.Text.Json.Serialization;

namespace Spades.Services.Ads;

/// <summary>
/// The ads layer's remote record. The initial values are the built-in design data
/// (assets/services/ad_system_config.json), kept here too so a broken file still leaves sane ads.
/// </summary>
public sealed class AdSystemConfig
{
    [JsonPropertyName("ads_disabled")] public bool AdsDisabled { get; set; }
    [JsonPropertyName("banner_start")] public int BannerStart { get; set; } = 2;
    [JsonPropertyName("banner_session_start")] public int BannerSessionStart { get; set; }
    [JsonPropertyName("banner_time_start")] public int BannerTimeStart { get; set; }
    [JsonPropertyName("interstitial_start")] public int InterstitialStart { get; set; } = 3;
    [JsonPropertyName("interstitial_session_start")] public int InterstitialSessionStart { get; set; }
    [JsonPropertyName("interstitial_time_start")] public int InterstitialTimeStart { get; set; }
    [JsonPropertyName("mrec_start")] public int MrecStart { get; set; }
    /// <summary>
    /// A float, so IsUsable tests it with IsTime; the whole-number settings need only a comparison
    /// with zero.
    /// </summary>
    [JsonPropertyName("min_time_between_ads")] public float MinTimeBetweenAds { get; set; } = 90;
    /// <summary>
    /// Works together with the start level: AdBreakSystem.IsActive needs both this switch and a
    /// high enough level.
    /// </summary>
    [JsonPropertyName("ad_breaks_enabled")] public bool AdBreaksEnabled { get; set; } = true;
    /// <summary>
    /// Inclusive: with 5, breaks are active at level 5 but not at level 4.
    /// </summary>
    [JsonPropertyName("ad_break_start_level")] public int AdBreakStartLevel { get; set; } = 5;
    /// <summary>
    /// Compared with the breaks begun so far; at 0, entering a gameplay state does not start the
    /// count.
    /// </summary>
    [JsonPropertyName("ad_breaks_per_level")] public int AdBreaksPerLevel { get; set; } = 3;
    /// <summary>
    /// Seconds of counted gameplay, not of real time. At 0 a break is due on every one-second tick.
    /// </summary>
    [JsonPropertyName("ad_breaks_cooldown")] public int AdBreaksCooldown { get; set; } = 300;
    [JsonPropertyName("ad_break_postad_exclusion_time")] public int AdBreakPostadExclusionTime { get; set; } = 60;
    /// <summary>
    /// Used in two places that must agree: AdBreakSystem passes it as the wait before the ad, and
    /// AdBreaksListener starts the interstitial stopwatch after the same time.
    /// </summary>
    [JsonPropertyName("ad_breaks_warning_time")] public float AdBreaksWarningTime { get; set; } = 3;
    [JsonPropertyName("coin_boost_enabled")] public bool CoinBoostEnabled { get; set; }
    [JsonPropertyName("coin_boost_start_level")] public int CoinBoostStartLevel { get; set; }
    [JsonPropertyName("coin_boost_minimum_gameplay_time")] public int CoinBoostMinimumGameplayTime { get; set; }
    [JsonPropertyName("coin_boost_cooldown")] public int CoinBoostCooldown { get; set; }
    /// <summary>
    /// Starts at 1, the neutral factor, because a float left unset would be 0.
    /// </summary>
    [JsonPropertyName("coin_boost_multiplier")] public float CoinBoostMultiplier { get; set; } = 1;
    [JsonPropertyName("coin_boost_duration")] public int CoinBoostDuration { get; set; }
    [JsonPropertyName("coin_boost_only_start_lvl")] public bool CoinBoostOnlyStartLvl { get; set; }
    [JsonPropertyName("ad_high_cpm_force_impressions")] public int AdHighCpmForceImpressions { get; set; } = 2;
    [JsonPropertyName("ad_high_cpm_start")] public int AdHighCpmStart { get; set; } = 3;
    [JsonPropertyName("appopen_enabled")] public bool AppopenEnabled { get; set; }
    [JsonPropertyName("appopen_min_pause")] public int AppopenMinPause { get; set; }
    [JsonPropertyName("waterfall_tracking")] public bool WaterfallTracking { get; set; }
    [JsonPropertyName("cpm_ceil_banner_activated")] public bool CpmCeilBannerActivated { get; set; }
    [JsonPropertyName("cpm_ceil_mrec_activated")] public bool CpmCeilMrecActivated { get; set; }
    [JsonPropertyName("cpm_ceil_inter_activated")] public bool CpmCeilInterActivated { get; set; }
    [JsonPropertyName("cpm_ceil_rewarded_activated")] public bool CpmCeilRewardedActivated { get; set; }
    [JsonPropertyName("cpm_ceil_min_payments")] public int CpmCeilMinPayments { get; set; }
    [JsonPropertyName("cpm_ceil_max_multiplier")] public float CpmCeilMaxMultiplier { get; set; } = 1;
    [JsonPropertyName("enable_bidon")] public bool EnableBidon { get; set; }
    [JsonPropertyName("bidon_banner_queue_size")] public int BidonBannerQueueSize { get; set; }
    [JsonPropertyName("bidon_banner_refresh_rate")] public int BidonBannerRefreshRate { get; set; }
    [JsonPropertyName("bidon_extra_markup")] public float BidonExtraMarkup { get; set; }

    /// <summary>Negative start levels, counts or times, or a non-finite time, make no sense.</summary>
    [JsonIgnore]
    public bool IsUsable =>
        BannerStart >= 0 && InterstitialStart >= 0 && InterstitialSessionStart >= 0 && InterstitialTimeStart >= 0
        && IsTime(MinTimeBetweenAds) && AdBreakStartLevel >= 0 && AdBreaksPerLevel >= 0 && AdBreaksCooldown >= 0
        && AdBreakPostadExclusionTime >= 0 && IsTime(AdBreaksWarningTime) && AdHighCpmForceImpressions >= 0;

    /// <summary>
    /// Zero passes and -1 fails. Positive infinity would pass the comparison alone, so IsFinite is
    /// needed to reject it; NaN fails both tests.
    /// </summary>
    private static bool IsTime(float seconds) => float.IsFinite(seconds) && seconds >= 0;
}

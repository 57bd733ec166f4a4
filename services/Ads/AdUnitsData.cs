using System.Text.Json.Serialization;

namespace Spades.Services.Ads;

/// <summary>The ad units of each format, in priority order (assets/services/ad_units.json).</summary>
public sealed class AdUnitsData
{
    [JsonPropertyName("interstitial")] public List<AdUnitData> Interstitial { get; set; } = [];
    [JsonPropertyName("rewarded")] public List<AdUnitData> Rewarded { get; set; } = [];
    [JsonPropertyName("banner")] public List<AdUnitData> Banner { get; set; } = [];

    /// <summary>The units the game ships with: a regular and a high-paying unit of each full-screen format, one banner.</summary>
    public static AdUnitsData BuiltIn() => new()
    {
        Interstitial = [Unit("interstitial_regular", false, 0), Unit("interstitial_high_cpm", true, 0.01)],
        Rewarded = [Unit("rewarded_regular", false, 0), Unit("rewarded_high_cpm", true, 0.02)],
        Banner = [Unit("banner_regular", false, 0)],
    };

    /// <summary>Lists present, every unit named once, floors and retry times that are numbers of zero or more.</summary>
    [JsonIgnore]
    public bool IsUsable
    {
        get
        {
            if (Interstitial is null || Rewarded is null || Banner is null) return false;
            var all = Interstitial.Concat(Rewarded).Concat(Banner).ToList();
            return all.All(u => u is not null && !string.IsNullOrWhiteSpace(u.AdUnitId)
                    && double.IsFinite(u.PriceFloor) && u.PriceFloor >= 0 && float.IsFinite(u.RetrySeconds) && u.RetrySeconds >= 0)
                && all.Select(u => u.AdUnitId).Distinct(StringComparer.Ordinal).Count() == all.Count;
        }
    }

    private static AdUnitData Unit(string id, bool highCpm, double floor) =>
        new() { AdUnitId = id, IsHighCpm = highCpm, PriceFloor = floor, RetrySeconds = 10 };
}

using System.Text.Json.Serialization;
using Spades.Services.Ads;

namespace Spades.Table.PowerUp;

/// <summary>When the power-hand offer may appear: from a level on, while few rewarded ads were watched lately or a high-paying one is loaded.</summary>
public sealed class PowerHandData
{
    [JsonPropertyName("unlock_level")] public int UnlockLevel { get; set; }

    /// <summary>The offer is made while fewer completed rewarded ads than this fall in the window.</summary>
    [JsonPropertyName("ads_watched")] public int AdsWatched { get; set; }

    /// <summary>The window's length in days, today included.</summary>
    [JsonPropertyName("ads_watched_days")] public int AdsWatchedDays { get; set; }

    [JsonPropertyName("force_if_high_CPM")] public bool ForceIfHighCPM { get; set; }

    public bool IsAvailable(int playerLevel, bool isHighCPMLoaded, IReadOnlyDictionary<long, int> counts, DateTime localNow)
    {
        if (playerLevel < UnlockLevel) return false;
        if (ForceIfHighCPM && isHighCPMLoaded) return true;
        return IsFewAdsConditionValid(counts, localNow);
    }

    public bool IsFewAdsConditionValid(IReadOnlyDictionary<long, int> counts, DateTime localNow) =>
        RewardedAdDays.Sum(counts, AdsWatchedDays, localNow) < AdsWatched;
}

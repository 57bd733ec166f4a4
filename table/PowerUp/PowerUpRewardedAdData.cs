using System.Text.Json.Serialization;
using Spades.Services.Ads;

namespace Spades.Table.PowerUp;

/// <summary>When a use of the bid-raise or change-hand power-up must be paid by a rewarded ad.</summary>
public sealed class PowerUpRewardedAdData
{
    [JsonPropertyName("level")] public int Level { get; set; }
    [JsonPropertyName("watched_rewarded_ads")] public int WatchedRewardedAds { get; set; }

    /// <summary>The window's length in days, today included.</summary>
    [JsonPropertyName("days")] public int Days { get; set; }

    public bool ShouldWatchAd(int playerLevel, IReadOnlyDictionary<long, int> counts, DateTime localNow) =>
        playerLevel >= Level && RewardedAdDays.Sum(counts, Days, localNow) < WatchedRewardedAds;
}

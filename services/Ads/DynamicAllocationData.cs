using System.Text.Json.Serialization;

namespace Spades.Services.Ads;

/// <summary>The dynamic-allocation record: interstitials that may be shown as rewarded ads when they pay more.</summary>
public sealed class DynamicAllocationData
{
    [JsonPropertyName("enabled")] public bool Enabled { get; set; }
    [JsonPropertyName("settings")] public List<DynamicAllocationSettings> Settings { get; set; } = [];

    /// <summary>Every entry present and whole.</summary>
    [JsonIgnore]
    public bool IsUsable => Settings is not null && Settings.All(s => s is { AdUnitId: not null, NetworkExclusion: not null } && !s.NetworkExclusion.Contains(null!));
}

using System.Text.Json.Serialization;

namespace Spades.Services.Ads;

/// <summary>When an interstitial unit may stand in for a rewarded ad.</summary>
public sealed class DynamicAllocationSettings
{
    [JsonPropertyName("ad_unit_id")] public string AdUnitId { get; set; } = "";
    [JsonPropertyName("impression_start")] public int ImpressionStart { get; set; }
    [JsonPropertyName("network_exclusion")] public List<string> NetworkExclusion { get; set; } = [];
}

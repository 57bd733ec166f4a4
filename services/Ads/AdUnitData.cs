using System.Text.Json.Serialization;

namespace Spades.Services.Ads;

/// <summary>One ad unit of the mediation service.</summary>
public sealed class AdUnitData
{
    [JsonPropertyName("ad_unit_id")] public string AdUnitId { get; set; } = "";
    [JsonPropertyName("is_high_cpm")] public bool IsHighCpm { get; set; }

    /// <summary>The least an ad of this unit may pay per impression.</summary>
    [JsonPropertyName("price_floor")] public double PriceFloor { get; set; }

    /// <summary>Real seconds before a load that did not fill is tried again.</summary>
    [JsonPropertyName("retry_seconds")] public float RetrySeconds { get; set; } = 10;
}

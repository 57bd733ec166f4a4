using System.Text.Json.Serialization;

namespace Spades.Framework.Remote;

/// <summary>How often a periodic report is sent, and whether it is.</summary>
public sealed class AutoReportIntervalData
{
    [JsonPropertyName("enabled")] public bool Enabled { get; set; } = true;

    [JsonPropertyName("interval_seconds")] public float IntervalSeconds { get; set; } = 5f;
}

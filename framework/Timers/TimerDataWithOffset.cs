/*
 * Carries the state that TimerWithOffsetVariable persists as JSON.
 */
using System.Text.Json.Serialization;

namespace Spades.Framework.Timers;

public sealed class TimerDataWithOffset
{
    /// <summary>Unix seconds.</summary>
    [JsonPropertyName("startTimestamp")] public long StartTimestamp { get; set; }

    /// <summary>Unix seconds.</summary>
    [JsonPropertyName("endTimestamp")] public long EndTimestamp { get; set; }

    /// <summary>
    /// Stays at zero when the JSON lacks it; an explicit null is also treated as zero by
    /// TimerWithOffsetVariable.
    /// </summary>
    [JsonPropertyName("timeOffset")] public TimeOffsetData TimeOffset { get; set; } = new();
}

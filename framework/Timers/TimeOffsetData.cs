/*
 * Keeps a clock shift as four JSON numbers and adds them into one span.
 */
using System.Text.Json.Serialization;

namespace Spades.Framework.Timers;

/// <summary>A developer clock offset; zero in normal use.</summary>
public sealed class TimeOffsetData
{
    [JsonPropertyName("days")] public int Days { get; set; }
    [JsonPropertyName("hours")] public int Hours { get; set; }
    [JsonPropertyName("minutes")] public int Minutes { get; set; }
    [JsonPropertyName("seconds")] public int Seconds { get; set; }

    /// <summary>
    /// Parts may exceed their usual range: 25 hours gives 1 day 1 hour. Negative parts shift
    /// backwards.
    /// </summary>
    public TimeSpan ToTimeSpan() => new(Days, Hours, Minutes, Seconds);
}

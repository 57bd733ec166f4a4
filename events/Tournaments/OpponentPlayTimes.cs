using System.Text.Json.Serialization;

namespace Spades.Events.Tournaments;

/// <summary>The moments (local seconds, ascending) at which the knockout opponent finishes its games.</summary>
public sealed class OpponentPlayTimes
{
    [JsonPropertyName("playTimes")] public long[] PlayTimes { get; set; } = [];
}

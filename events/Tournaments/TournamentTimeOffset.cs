/*
 * Keeps a clock shift as separate units that are not carried over: M = 90 stays 90, and ToTimeSpan
 * makes it 1 h 30 min.
 */
using System.Text.Json.Serialization;

namespace Spades.Events.Tournaments;

/// <summary>A developer shift of the tournament clock.</summary>
public sealed class TournamentTimeOffset
{
    [JsonPropertyName("d")] public int D { get; set; }
    [JsonPropertyName("h")] public int H { get; set; }
    [JsonPropertyName("m")] public int M { get; set; }
    [JsonPropertyName("s")] public int S { get; set; }

    public TimeSpan ToTimeSpan() => new TimeSpan(D, H, M, S);
}

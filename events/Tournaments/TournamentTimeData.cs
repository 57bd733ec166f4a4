using System.Text.Json.Serialization;

namespace Spades.Events.Tournaments;

/// <summary>The current stage's window, in seconds counted on local wall-clock fields.</summary>
public sealed class TournamentTimeData
{
    [JsonPropertyName("roundStartDateTime")] public long RoundStartDateTime { get; set; }
    [JsonPropertyName("roundEndDateTime")] public long RoundEndDateTime { get; set; }
    [JsonPropertyName("timeOffset")] public TournamentTimeOffset TimeOffset { get; set; } = new();
}

using System.Text.Json.Serialization;

namespace Spades.Events.EpicRaces;

/// <summary>The four opponents' play times, racers 1 to 4.</summary>
public sealed class EpicRaceOpponentsPlayTimes
{
    [JsonPropertyName("opponentsPlayTimes")] public EpicRaceOpponentPlayTimes[] OpponentsPlayTimes { get; set; } = [];
}

using System.Text.Json.Serialization;

namespace Spades.Events.EpicRaces;

/// <summary>One opponent's drawn play times (Unix seconds, ascending) and the first one not yet consumed.</summary>
public sealed class EpicRaceOpponentPlayTimes
{
    [JsonPropertyName("playTimes")] public List<long> PlayTimes { get; set; } = [];
    [JsonPropertyName("currentPlayTimeIndex")] public int CurrentPlayTimeIndex { get; set; }
}

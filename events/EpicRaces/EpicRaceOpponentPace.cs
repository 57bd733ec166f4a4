using System.Text.Json.Serialization;

namespace Spades.Events.EpicRaces;

/// <summary>An opponent's games per day, drawn in [min, max) once per race.</summary>
public sealed class EpicRaceOpponentPace
{
    [JsonPropertyName("min")] public int Min { get; set; }
    [JsonPropertyName("max")] public int Max { get; set; }
}

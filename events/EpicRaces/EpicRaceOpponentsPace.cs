using System.Text.Json.Serialization;

namespace Spades.Events.EpicRaces;

/// <summary>The remote pace record: one entry per opponent, racers 1 to 4.</summary>
public sealed class EpicRaceOpponentsPace
{
    [JsonPropertyName("opponentsPace")] public EpicRaceOpponentPace[] OpponentsPace { get; set; } = [];
}

using System.Text.Json.Serialization;
using Spades.Framework.Inventory;

namespace Spades.Events.EpicRaces;

/// <summary>The running race's rules, copied from the remote values at its start so that it keeps them.</summary>
public sealed class EpicRaceConfiguration
{
    /// <summary>Days.</summary>
    [JsonPropertyName("duration")] public int Duration { get; set; }

    /// <summary>Nodes per lap.</summary>
    [JsonPropertyName("nodes")] public int Nodes { get; set; }

    /// <summary>Racers 1 to 4.</summary>
    [JsonPropertyName("opponentsPace")] public EpicRaceOpponentPace[] OpponentsPace { get; set; } = [];

    /// <summary>The lead in nodes at which an opponent's pace changes.</summary>
    [JsonPropertyName("nodesPaceChange")] public int NodesPaceChange { get; set; }

    [JsonPropertyName("track")] public string Track { get; set; } = "";

    [JsonPropertyName("finalRewards")] public EpicRaceFinalRewards FinalRewards { get; set; } = new();

    /// <summary>Paid once per lap.</summary>
    [JsonPropertyName("lapRewards")] public ItemEntryArray LapRewards { get; set; } = [];
}

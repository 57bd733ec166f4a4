using System.Text.Json.Serialization;
using Spades.Framework.Players;

namespace Spades.Events.EpicRaces;

/// <summary>
/// The running race. Racer 0 is the player, 1 to 4 the opponents; <see cref="Players"/> holds the
/// opponents only. The racers' lists are null while no race runs.
/// </summary>
public sealed class EpicRaceData
{
    [JsonPropertyName("epicRaceState")] public EpicRaceState EpicRaceState { get; set; }

    /// <summary>Racers 1 to 4.</summary>
    [JsonPropertyName("players")] public PlayerInfo[]? Players { get; set; }

    /// <summary>Nodes of racers 0 to 4.</summary>
    [JsonPropertyName("playersScores")] public int[]? PlayersScores { get; set; }

    /// <summary>The nodes the track last showed, per racer.</summary>
    [JsonPropertyName("playersLastDisplayedScores")] public int[]? PlayersLastDisplayedScores { get; set; }

    /// <summary>Laps whose reward has been shown and claimed.</summary>
    [JsonPropertyName("lastLapReward")] public int LastLapReward { get; set; }

    /// <summary>The player entered this race; games score only from then on.</summary>
    [JsonPropertyName("epicRaceScreenOpened")] public bool EpicRaceScreenOpened { get; set; }
}

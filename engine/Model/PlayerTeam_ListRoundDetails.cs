/*
 * Pairs a team with its round records under fixed JSON names; the constructor copies the list, so
 * later additions to the caller's list don't reach it.
 */
using System.Text.Json.Serialization;

namespace Spades.Engine.Model;

/// <summary>A team's round history, in round order.</summary>
public sealed class PlayerTeam_ListRoundDetails
{
    public PlayerTeam_ListRoundDetails()
    {
    }

    public PlayerTeam_ListRoundDetails(PlayerTeam team, List<RoundDetails> value)
    {
        Team = team;
        Value = [.. value];
    }

    [JsonPropertyName("Team")] public PlayerTeam Team { get; set; }
    [JsonPropertyName("Value")] public List<RoundDetails> Value { get; set; } = [];
}

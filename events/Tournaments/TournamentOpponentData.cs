using System.Text.Json.Serialization;

namespace Spades.Events.Tournaments;

/// <summary>The current knockout opponent: its games played, its round score and its drawn game scores.</summary>
public sealed class TournamentOpponentData
{
    [JsonPropertyName("matchesPlayed")] public int MatchesPlayed { get; set; }
    [JsonPropertyName("score")] public int Score { get; set; }
    [JsonPropertyName("scores")] public int[] Scores { get; set; } = [];
}

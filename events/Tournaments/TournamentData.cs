using System.Text.Json.Serialization;
using Spades.Framework.Players;

namespace Spades.Events.Tournaments;

/// <summary>
/// The tournament's persisted state. Rounds: -1 none running, 0 the qualification, 1 the quarter
/// finals, 2 the semi finals, 3 the final.
/// </summary>
public sealed class TournamentData
{
    public const int BracketSize = 8;

    [JsonPropertyName("tournamentState")] public TournamentState TournamentState { get; set; }

    /// <summary>The tournament screen was shown in this stage.</summary>
    [JsonPropertyName("tournamentScreenOpened")] public bool TournamentScreenOpened { get; set; }

    [JsonPropertyName("opponentData")] public TournamentOpponentData OpponentData { get; set; } = new();

    [JsonPropertyName("round")] public int Round { get; set; } = -1;

    /// <summary>The player's games in the current stage.</summary>
    [JsonPropertyName("matchesPlayed")] public int MatchesPlayed { get; set; }

    /// <summary>The player's stage score.</summary>
    [JsonPropertyName("score")] public int Score { get; set; }

    [JsonPropertyName("resultPopupShown")] public bool ResultPopupShown { get; set; }

    [JsonPropertyName("coinFlipPopupShown")] public bool CoinFlipPopupShown { get; set; }

    /// <summary>The player's slot in the bracket, 0 to 7.</summary>
    [JsonPropertyName("playerIndex")] public int PlayerIndex { get; set; }

    /// <summary>Bracket slots that reached the semi finals.</summary>
    [JsonPropertyName("playersSemiFinal")] public int[] PlayersSemiFinal { get; set; } = new int[4];

    /// <summary>Bracket slots that reached the final.</summary>
    [JsonPropertyName("playersFinal")] public int[] PlayersFinal { get; set; } = new int[2];

    /// <summary>The bots by bracket slot; the player's own slot stays empty.</summary>
    [JsonPropertyName("tournamentPlayers")] public PlayerInfo?[] TournamentPlayers { get; set; } = new PlayerInfo?[BracketSize];
}

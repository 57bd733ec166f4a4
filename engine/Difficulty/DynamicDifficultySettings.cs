using System.Text.Json.Serialization;

namespace Spades.Engine.Difficulty;

/// <summary>When the player is dealt the strong special hand after a bad run.</summary>
public sealed class DynamicDifficultySettings : IConfigRecord
{
    /// <summary>The check runs only from this value of the player's round counter on.</summary>
    [JsonRequired, JsonPropertyName("unlock_round")] public int UnlockRound { get; set; }

    /// <summary>The inclusive range [lowest, highest] of South's tricks that counts as a poor round.</summary>
    [JsonRequired, JsonPropertyName("player_tricks")] public List<int> PlayerTricks { get; set; } = [];

    [JsonRequired, JsonPropertyName("player_tricks_lookback_games")] public int PlayerTricksLookbackGames { get; set; }
    [JsonRequired, JsonPropertyName("rounds_lost_lookback_games")] public int RoundsLostLookbackGames { get; set; }

    public static DynamicDifficultySettings CreateDefault() => new()
    {
        UnlockRound = 5,
        PlayerTricks = [0, 1],
        PlayerTricksLookbackGames = 3,
        RoundsLostLookbackGames = 3,
    };

    public int LowestPoorTricks => PlayerTricks[0];
    public int HighestPoorTricks => PlayerTricks[1];

    public string? FindProblem()
    {
        // Readers index both ends of the range, so a shorter list must never get through.
        if (PlayerTricks is null || PlayerTricks.Count != 2) return "player_tricks must hold two numbers";
        if (PlayerTricks[0] < 0 || PlayerTricks[1] > 13 || PlayerTricks[0] > PlayerTricks[1])
            return $"player_tricks [{PlayerTricks[0]}, {PlayerTricks[1]}] is not a range within 0 to 13";
        if (UnlockRound < 0) return "unlock_round is negative";
        if (PlayerTricksLookbackGames < 0) return "player_tricks_lookback_games is negative";
        if (RoundsLostLookbackGames < 0) return "rounds_lost_lookback_games is negative";
        return null;
    }
}

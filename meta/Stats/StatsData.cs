/*
 * Counts rounds and games as they are played and finished, raising the resettable and all-time
 * counters side by side. Playing and finishing are separate calls: the first raises the played
 * counts, the second the completed and won counts. Finishing a round also records its result and
 * tricks in two parallel lists, where the same index means the same round. Lists are recreated
 * when null, since a JSON null replaces their initializers.
 */
using System.Text.Json.Serialization;
using Spades.Engine.Model;

namespace Spades.Meta.Stats;

/// <summary>
/// The player's statistics: the profile counters since the last reset, the all-time counters a
/// reset keeps, games started per mode and the most recent round results (newest first).
/// </summary>
public sealed class StatsData
{
    /// <summary>The recent-round lists are cut to this many before each new entry goes in front.</summary>
    public const int LastRoundsKept = 100;

    [JsonPropertyName("GamesResults")] public List<bool> GamesResults { get; set; } = [];
    [JsonPropertyName("GamesPlayed")] public int GamesPlayed { get; set; }
    [JsonPropertyName("GamesWon")] public int GamesWon { get; set; }
    [JsonPropertyName("RoundsPlayed")] public int RoundsPlayed { get; set; }
    [JsonPropertyName("RoundsWon")] public int RoundsWon { get; set; }
    [JsonPropertyName("HighestScore")] public int HighestScore { get; set; }
    [JsonPropertyName("NilsPlayed")] public int NilsPlayed { get; set; }
    [JsonPropertyName("NilsWon")] public int NilsWon { get; set; }
    [JsonPropertyName("BlindNilsPlayed")] public int BlindNilsPlayed { get; set; }
    [JsonPropertyName("BlindNilsWon")] public int BlindNilsWon { get; set; }
    [JsonPropertyName("Shutouts")] public int Shutouts { get; set; }
    [JsonPropertyName("AllTimeDealsStarted")] public int AllTimeDealsStarted { get; set; }
    [JsonPropertyName("AllTimeDealsCompleted")] public int AllTimeDealsCompleted { get; set; }
    [JsonPropertyName("AllTimeGamesPlayed")] public int AllTimeGamesPlayed { get; set; }
    [JsonPropertyName("AllTimeGamesWon")] public int AllTimeGamesWon { get; set; }
    [JsonPropertyName("AllTimeGamesCompleted")] public int AllTimeGamesCompleted { get; set; }
    [JsonPropertyName("AllTimeRoundsPlayed")] public int AllTimeRoundsPlayed { get; set; }
    [JsonPropertyName("AllTimeRoundsWon")] public int AllTimeRoundsWon { get; set; }
    [JsonPropertyName("AllTimeGamesPlayedByGameType")] public List<StatByGameType> AllTimeGamesPlayedByGameType { get; set; } = [];
    [JsonPropertyName("LastRoundsResults")] public List<bool> LastRoundsResults { get; set; } = [];
    [JsonPropertyName("LastRoundsTricks")] public List<int> LastRoundsTricks { get; set; } = [];

    public void OnRoundPlayed()
    {
        RoundsPlayed += 1;
        AllTimeRoundsPlayed += 1;
    }

    /// <summary>
    /// Completed deals are raised before the win is counted. With 3 completed and 7 won, a win
    /// gives 8 and 8; counting the win first would give 9 completed.
    /// </summary>
    public void OnRoundFinished(bool won, int tricks)
    {
        // Older saves can have fewer completed deals than rounds won.
        AllTimeDealsCompleted = Math.Max(AllTimeDealsCompleted, AllTimeRoundsWon) + 1;
        if (won)
        {
            AllTimeRoundsWon += 1;
            RoundsWon += 1;
        }
        // Both lists must be pushed together, or their indexes stop matching.
        PushFront(LastRoundsResults ??= [], won);
        PushFront(LastRoundsTricks ??= [], tricks);
    }

    public void OnGamePlayed(GameType gameType)
    {
        GamesPlayed += 1;
        AllTimeGamesPlayed += 1;
        // The lookup returns the stored entry itself, so this increment changes the list.
        GetAllTimeGamesPlayed(gameType).Value += 1;
    }

    /// <summary>The mode's entry; a missing one is appended with 0 (not saved by this).</summary>
    public StatByGameType GetAllTimeGamesPlayed(GameType gameType)
    {
        var list = AllTimeGamesPlayedByGameType ??= [];
        // Null entries are skipped, and if a mode occurs twice only the first is read and raised.
        var entry = list.FirstOrDefault(e => e is not null && e.GameType == gameType);
        if (entry is not null) return entry;
        entry = new StatByGameType { GameType = gameType, Value = 0 };
        list.Add(entry);
        return entry;
    }

    public void OnGameCompleted(bool isWon)
    {
        // Same order as for deals: the maximum needs the wins before this game, and completed
        // games never end below games won.
        AllTimeGamesCompleted = Math.Max(AllTimeGamesCompleted, AllTimeGamesWon) + 1;
        if (isWon)
        {
            AllTimeGamesWon += 1;
            GamesWon += 1;
        }
    }

    /// <summary>
    /// Empties both lists together to keep them parallel; no counter changes.
    /// </summary>
    public void ClearLastRoundsResults()
    {
        (LastRoundsResults ??= []).Clear();
        (LastRoundsTricks ??= []).Clear();
    }

    private static void PushFront<T>(List<T> list, T value)
    {
        while (list.Count > LastRoundsKept) list.RemoveAt(list.Count - 1);
        // Trimming comes first, so a full list holds 101 entries after the insert: 101 is cut to
        // 100, then one is added.
        list.Insert(0, value);
    }
}

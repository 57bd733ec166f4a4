/*
 * Builds XP and league records in memory, falling back to a small default set when the caller
 * passes no entries and otherwise using the given entries in their order.
 */
using Spades.Meta.Leagues;
using Spades.Meta.Xp;

namespace Spades.Meta.Tests.Support;

/// <summary>Small records for the fixtures.</summary>
internal static class TestRecords
{
    /// <summary>Levels {1: 100}, {2: 250}, {3: 450}.</summary>
    public static XpData Xp(params (int Level, int Total)[] levels)
    {
        // An empty array selects the default table, so a record without levels cannot be made
        // here, and LinearXp(0) gives these three levels too.
        if (levels.Length == 0) levels = [(1, 100), (2, 250), (3, 450)];
        return new XpData { Levels = levels.Select(l => new XpLevelData { Level = l.Level, XpTotal = l.Total }).ToList() };
    }

    /// <summary>A consecutive table: level n is completed at 100 n XP.</summary>
    public static XpData LinearXp(int count = 40) =>
        Xp(Enumerable.Range(1, count).Select(n => (n, 100 * n)).ToArray());

    /// <summary>
    /// Each trailing number becomes one room: League(2, 1, 100, 10, 15) has rooms with minimum
    /// levels 10 and 15.
    /// </summary>
    public static LeagueData League(int id, int displayLevel, int players, params int[] roomLevels) => new()
    {
        Id = id,
        DisplayLevel = displayLevel,
        Players = players,
        Rooms = roomLevels.Select(l => new LeagueRoomData { MinLevel = l }).ToList(),
    };

    /// <summary>Three active leagues whose rooms open at {1, 5}, {10, 15}, {20, 25}.</summary>
    public static LeaguesData Leagues(params LeagueData[] leagues) => new()
    {
        Active = true,
        UnlockLevel = 1,
        Leagues = leagues.Length > 0 ? [.. leagues] : [League(1, 1, 100, 1, 5), League(2, 1, 100, 10, 15), League(3, 1, 100, 20, 25)],
    };
}

/*
 * Checks the counters in StatsData and the StatsDataVariable that saves, loads, fills and resets
 * them. The first tests call the game and round methods on a bare record and compare current
 * counts with all-time ones. The later tests go through the variable, where raising the
 * initialized event after Enable completes the list of game modes, and Reset swaps in a new record
 * that carries part of the old one over.
 */
using System.Text.Json;
using Spades.Engine.Model;
using Spades.Framework.Events;
using Spades.Framework.Runtime;
using Spades.Meta.Stats;

namespace Spades.Meta.Tests.Stats;

public class StatsDataTests
{
    [Fact]
    public void The_first_round_of_the_first_game_counts_one_game_and_one_round()
    {
        var stats = new StatsData();
        stats.OnGamePlayed(GameType.Casual);
        stats.OnRoundPlayed();

        Assert.Equal((1, 1, 1, 1), (stats.GamesPlayed, stats.AllTimeGamesPlayed, stats.RoundsPlayed, stats.AllTimeRoundsPlayed));
        Assert.Equal(1, stats.GetAllTimeGamesPlayed(GameType.Casual).Value);
        Assert.Equal(0, stats.GetAllTimeGamesPlayed(GameType.Solo).Value);
        // Only casual was played, yet there are two entries: asking for a mode that is missing
        // adds it with a count of 0.
        Assert.Equal(2, stats.AllTimeGamesPlayedByGameType.Count);
    }

    /// <summary>
    /// New results go in at index 0, so the seeded entries move to second place. A lost round still
    /// counts as a completed deal but leaves both win counters alone.
    /// </summary>
    [Theory]
    [InlineData(true, 13, 1, 1)]
    [InlineData(false, 4, 0, 0)]
    public void A_finished_round_counts_and_goes_in_front_of_the_recent_lists(bool won, int tricks, int roundsWon, int allTimeWon)
    {
        var stats = new StatsData { LastRoundsResults = [!won], LastRoundsTricks = [7] };
        stats.OnRoundFinished(won, tricks);

        Assert.Equal(roundsWon, stats.RoundsWon);
        Assert.Equal(allTimeWon, stats.AllTimeRoundsWon);
        Assert.Equal(1, stats.AllTimeDealsCompleted);
        Assert.Equal([won, !won], stats.LastRoundsResults);
        Assert.Equal([tricks, 7], stats.LastRoundsTricks);
    }

    /// <summary>
    /// The lists are cut at 101 entries, so of rounds 0 to 149 the rounds 49 to 149 remain. The
    /// newest tricks value is 149 % 14 = 9, the oldest is 49 % 14 = 7, and round 149 is odd and
    /// therefore lost.
    /// </summary>
    [Fact]
    public void After_150_rounds_the_recent_lists_hold_101_entries_newest_first()
    {
        var stats = new StatsData();
        for (var i = 0; i < 150; i++) stats.OnRoundFinished(i % 2 == 0, i % 14);

        Assert.Equal(101, stats.LastRoundsResults.Count);
        Assert.Equal(101, stats.LastRoundsTricks.Count);
        Assert.Equal(149 % 14, stats.LastRoundsTricks[0]);
        Assert.Equal(49 % 14, stats.LastRoundsTricks[^1]);
        Assert.False(stats.LastRoundsResults[0]);
    }

    /// <summary>
    /// A completed count that lags behind the wins is first raised to them and then increased: 3
    /// against 7 becomes 7 + 1 = 8. A count already ahead just grows, from 9 to 10.
    /// </summary>
    [Theory]
    [InlineData(3, 7, false, 8)]
    [InlineData(9, 7, true, 10)]
    public void Completed_deals_catch_up_with_rounds_won(int completed, int roundsWon, bool won, int expected)
    {
        var stats = new StatsData { AllTimeDealsCompleted = completed, AllTimeRoundsWon = roundsWon };
        stats.OnRoundFinished(won, 0);
        Assert.Equal(expected, stats.AllTimeDealsCompleted);
    }

    /// <summary>
    /// The comparison uses the wins from before this game: 2 against 5 gives 5 + 1 = 6, equal to
    /// the new win total. Comparing after the win was added would give 7.
    /// </summary>
    [Theory]
    [InlineData(2, 5, true, 6, 6, 1)]
    [InlineData(8, 5, false, 9, 5, 0)]
    public void Completed_games_catch_up_with_games_won(int completed, int gamesWon, bool won, int expectedCompleted,
        int expectedAllTimeWon, int expectedWon)
    {
        var stats = new StatsData { AllTimeGamesCompleted = completed, AllTimeGamesWon = gamesWon };
        stats.OnGameCompleted(won);

        Assert.Equal(expectedCompleted, stats.AllTimeGamesCompleted);
        Assert.Equal(expectedAllTimeWon, stats.AllTimeGamesWon);
        Assert.Equal(expectedWon, stats.GamesWon);
    }

    /// <summary>
    /// GamesResults holds whole games and must survive the clearing of round data.
    /// </summary>
    [Fact]
    public void Clearing_the_recent_rounds_empties_both_lists_only()
    {
        var stats = new StatsData { GamesResults = [true], LastRoundsResults = [true, false], LastRoundsTricks = [3, 4] };
        stats.ClearLastRoundsResults();

        Assert.Empty(stats.LastRoundsResults);
        Assert.Empty(stats.LastRoundsTricks);
        Assert.Equal([true], stats.GamesResults);
    }

    /// <summary>
    /// The saved form is a contract with stored profiles: renaming a field or renumbering a mode
    /// would make old data read differently. Epic races are stored as -3.
    /// </summary>
    [Fact]
    public void The_record_saves_with_field_names_as_keys_and_modes_as_numbers()
    {
        var variable = new StatsDataVariable(new Dispatcher(), new SimpleEvent());
        variable.Value.OnGamePlayed(GameType.EpicRaces);
        variable.Save();

        using var json = JsonDocument.Parse(variable.Serialized_Save());
        var root = json.RootElement;
        Assert.Equal(1, root.GetProperty("AllTimeGamesPlayed").GetInt32());
        Assert.Equal(-3, root.GetProperty("AllTimeGamesPlayedByGameType")[0].GetProperty("GameType").GetInt32());
        Assert.True(root.TryGetProperty("LastRoundsTricks", out _));
    }

    /// <summary>
    /// Modes are ordered by their value read as unsigned, so negative ones such as epic races at -3
    /// come after the positive ones. The solo count of 1 has to survive the fill.
    /// </summary>
    [Fact]
    public void Initialize_gives_every_mode_an_entry_in_unsigned_order_and_keeps_existing_counts()
    {
        var initialized = new SimpleEvent();
        var variable = new StatsDataVariable(new Dispatcher(), initialized);
        variable.Value.OnGamePlayed(GameType.Solo);
        variable.Enable();
        var notified = 0;
        variable.Subscribe(() => notified++);

        initialized.Invoke();

        Assert.Equal(
            [GameType.Solo, GameType.Casual, GameType.Multiplayer, GameType.Leagues, GameType.Tournaments, GameType.Jokers,
                GameType.JokerJokerDeuce, GameType.JokerJokerDeuceDeuce, GameType.EpicRaces, GameType.Specials, GameType.Unknown],
            variable.Value.AllTimeGamesPlayedByGameType.Select(e => e.GameType));
        Assert.Equal(1, variable.Value.GetAllTimeGamesPlayed(GameType.Solo).Value);
        Assert.Equal(1, notified);

        // A second run finds every mode present, changes nothing and so sends no further notice.
        variable.Initialize();
        Assert.Equal(1, notified);
    }

    /// <summary>
    /// Broken text must not throw out of the load. It leaves an empty record, which the initialized
    /// event then fills with all 11 modes, so the load has to come before the event.
    /// </summary>
    [Fact]
    public void Unreadable_stored_statistics_give_a_fresh_record_that_start_up_fills()
    {
        var initialized = new SimpleEvent();
        var variable = new StatsDataVariable(new Dispatcher(), initialized);
        variable.Enable();
        variable.Serialized_Load("{broken");
        initialized.Invoke();

        Assert.Equal(0, variable.Value.AllTimeGamesPlayed);
        Assert.Equal(11, variable.Value.AllTimeGamesPlayedByGameType.Count);
    }

    /// <summary>
    /// Each counter gets a value other than zero first, so a field that is wrongly kept or wrongly
    /// cleared shows up. All-time counts, counts per mode and the recent rounds carry over; current
    /// counts, game results and records such as the highest score start again.
    /// </summary>
    [Fact]
    public void A_profile_reset_keeps_the_all_time_counters_per_mode_counts_and_recent_rounds()
    {
        var variable = new StatsDataVariable(new Dispatcher(), new SimpleEvent());
        var old = variable.Value;
        old.OnGamePlayed(GameType.Leagues);
        old.OnRoundPlayed();
        old.OnRoundFinished(true, 13);
        old.OnGameCompleted(true);
        old.GamesResults.Insert(0, true);
        old.HighestScore = 420;
        old.Shutouts = 1;
        old.NilsPlayed = 2;
        old.AllTimeDealsStarted = 5;

        variable.Reset();
        var reset = variable.Value;

        // Reset replaces the record object, so code that holds on to the earlier Value would go on
        // changing a record that is no longer in use.
        Assert.NotSame(old, reset);
        Assert.Equal((1, 1, 1, 1, 1, 1, 5), (reset.AllTimeGamesPlayed, reset.AllTimeGamesWon, reset.AllTimeGamesCompleted,
            reset.AllTimeRoundsPlayed, reset.AllTimeRoundsWon, reset.AllTimeDealsCompleted, reset.AllTimeDealsStarted));
        Assert.Equal(1, reset.GetAllTimeGamesPlayed(GameType.Leagues).Value);
        Assert.Equal([true], reset.LastRoundsResults);
        Assert.Equal([13], reset.LastRoundsTricks);
        Assert.Empty(reset.GamesResults);
        Assert.Equal((0, 0, 0, 0, 0, 0, 0), (reset.GamesPlayed, reset.GamesWon, reset.RoundsPlayed, reset.RoundsWon,
            reset.HighestScore, reset.Shutouts, reset.NilsPlayed));
    }
}

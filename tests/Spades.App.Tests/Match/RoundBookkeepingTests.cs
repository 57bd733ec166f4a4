/*
 * Sets a board to a chosen outcome by hand, calls the root's bookkeeping on it and reads what was
 * recorded: statistics, analytics events, companion milestones and the special-hand flag. No round
 * is played; Board resets the table's own board, and the bookkeeping works from that same board.
 * Each test therefore prepares the board, and any settings or statistics it needs, before the
 * bookkeeping call. Milestones are caught by a recorder added to the facade in the constructor, so
 * it is listening before any test body runs.
 */
using Spades.Engine.Model;
using Spades.Match.Gameplay;
using Spades.Platform.Logging;

namespace Spades.App.Tests.Match;

/// <summary>What a round leaves behind, through the root's bookkeeping on a board set by hand.</summary>
[Collection(GameRootCollection.Name)]
public sealed class RoundBookkeepingTests : IDisposable
{
    /// <summary>
    /// The scores in Board are picked around this limit: 310 passes it, while 150 and 120 stay
    /// below.
    /// </summary>
    private const int WinningScore = 300;

    private readonly TestLaunch _launch = new();
    private readonly MatchTable _table;
    private readonly MilestoneRecorder _milestones = new();

    public RoundBookkeepingTests()
    {
        _table = new MatchTable(_launch.DataFolder);
        _table.Game.Facade.AddSystem(_milestones);
    }

    public void Dispose()
    {
        // The table goes first because it runs on the data folder that the launch owns.
        _table.Dispose();
        _launch.Dispose();
    }

    private RoundBookkeeping Bookkeeping => _table.Game.Match.Bookkeeping;
    /// <summary>
    /// Read anew on each use, so assertions after a bookkeeping call see the progression's current
    /// statistics. Tests also write their starting values through it.
    /// </summary>
    private Spades.Meta.Stats.StatsData Stats => _table.Game.Progression.Stats.Value;

    /// <summary>A board of the type whose last round was won or lost; a game won or lost when given, else still running.</summary>
    private BoardData Board(GameType type, bool roundWon, bool? gameWon = null, bool blindNilRule = false)
    {
        var board = _table.Board;
        board.GameType = type;
        // Reset comes before the round details and the scores, which are laid on the fresh board.
        board.Reset(["Bot"], blindNilRule, mercyRule: false, sandbagPenalty: false, WinningScore, _table.Game.Random, 0f);
        // South's team is looked up instead of assumed, so "won" means won by South's side
        // whichever team that is.
        var (own, other) = board.GetTeamBySide(PlayerSide.South) == PlayerTeam.Team1 ? (PlayerTeam.Team1, PlayerTeam.Team2) : (PlayerTeam.Team2, PlayerTeam.Team1);
        // The round is decided by fixed points, 90 against 10, independent of the bids and tricks
        // a test sets on the players.
        board.AddRoundDetails(own, new RoundDetails { DebugRoundPoints = roundWon ? 90 : 10 });
        board.AddRoundDetails(other, new RoundDetails { DebugRoundPoints = roundWon ? 10 : 90 });
        // A won game is 310 to 120 and a lost one the reverse, so one side has passed 300. With
        // null, 150 to 90 leaves the game running, and South's side leads in total even when the
        // round was lost.
        var (ownScore, otherScore) = gameWon switch { true => (310, 120), false => (120, 310), null => (150, 90) };
        board.SetScoreForTeam(own, ownScore);
        board.SetScoreForTeam(other, otherScore);
        return board;
    }

    /// <summary>
    /// In the first row a bid of 4 with all 13 tricks is a shutout, while 5 tricks is not. A zero
    /// bid counts as a blind nil only when it was taken blind, and as won only with no tricks: 0
    /// bid with 2 tricks gives one nil played and none won.
    /// </summary>
    [Theory]
    // bid, tricks, blind nil taken, the table's blind-nil rule -> shutouts, nils played / won, blind nils played / won
    [InlineData(4, 13, false, false, 1, 0, 0, 0, 0)]
    [InlineData(4, 5, false, false, 0, 0, 0, 0, 0)]
    [InlineData(0, 0, false, false, 0, 1, 1, 0, 0)]
    [InlineData(0, 2, false, false, 0, 1, 0, 0, 0)]
    // A nil bid after seeing the cards stays a nil where blind nil is allowed.
    [InlineData(0, 0, false, true, 0, 1, 1, 0, 0)]
    [InlineData(0, 0, true, true, 0, 0, 0, 1, 1)]
    [InlineData(0, 1, true, true, 0, 0, 0, 1, 0)]
    public void A_round_counts_South_s_shutout_nil_and_blind_nil(int bid, int tricks, bool blindNil, bool blindNilRule,
        int shutouts, int nilsPlayed, int nilsWon, int blindPlayed, int blindWon)
    {
        var board = Board(GameType.Casual, roundWon: true, blindNilRule: blindNilRule);
        var south = board.GetLocalPlayer();
        south.Bid = bid;
        south.Tricks = tricks;
        south.BlindNilApplied = blindNil;

        // The round is passed as won in every row, even where South's nil fails, so the nil counts
        // must come from South's own bid and tricks.
        Bookkeeping.UpdateStats(roundWon: true);

        Assert.Equal((shutouts, nilsPlayed, nilsWon, blindPlayed, blindWon),
            (Stats.Shutouts, Stats.NilsPlayed, Stats.NilsWon, Stats.BlindNilsPlayed, Stats.BlindNilsWon));
        // Index 0 is the newest round in both lists.
        Assert.Equal(tricks, Stats.LastRoundsTricks[0]);
        Assert.True(Stats.LastRoundsResults[0]);
    }

    /// <summary>
    /// Against a stored best of 200, a running game at 150 and a lost one at 120 leave it alone,
    /// and 310 replaces it. Only the two finished games raise the completed count.
    /// </summary>
    [Theory]
    [InlineData(null, 150, 0)]
    [InlineData(true, 310, 1)]
    [InlineData(false, 120, 1)]
    public void A_finished_game_goes_in_front_of_the_game_results_and_the_highest_score_keeps_the_best(bool? gameWon, int highest, int completed)
    {
        Stats.HighestScore = 200;
        Stats.GamesResults = [false];
        var before = Stats.AllTimeGamesCompleted;
        Board(GameType.Casual, roundWon: gameWon ?? true, gameWon);

        Bookkeeping.UpdateStats(roundWon: gameWon ?? true);

        Assert.Equal(Math.Max(200, highest), Stats.HighestScore);
        // The new result goes before the seeded loss, so a win gives [true, false]; a running game
        // leaves just the seeded entry.
        List<bool> results = gameWon is { } won ? [won, false] : [false];
        Assert.Equal(results, Stats.GamesResults);
        Assert.Equal(before + completed, Stats.AllTimeGamesCompleted);
        // Saved at once: the stored statistics already hold the round.
        Assert.Contains("\"HighestScore\":" + Math.Max(200, highest), _table.Game.Progression.Stats.DisplayValue);
    }

    [Fact]
    public void The_end_of_a_round_sends_its_result_and_the_end_of_a_game_its_end()
    {
        // The first board is a lost round in a running game, the second a won round that also wins
        // the game, so just the second may send game_end.
        Board(GameType.Casual, roundWon: false);
        Bookkeeping.SendEndGameEvents(roundWon: false);
        Board(GameType.Casual, roundWon: true, gameWon: true);
        Bookkeeping.SendEndGameEvents(roundWon: true);

        var all = _table.AnalyticsNames();
        Assert.Equal(["round_end", "round_result", "round_end", "round_result", "game_end"], all.Where(n => n is "round_end" or "round_result" or "game_end"));
        // The game-completed milestone (also written by the attribution stand-in) follows the game's end.
        Assert.True(all.IndexOf("game_complete") > all.IndexOf("game_end"));
        Assert.Equal(["lose", "win"], _table.Analytics("round_end").Select(e => e["status"]));
        Assert.Equal(["win"], _table.Analytics("game_end").Select(e => e["status"]));
    }

    /// <summary>
    /// The expected names are in sending order. Rows with a null game result leave the game running
    /// and so expect round milestones alone. The text of each row serves to name it when it fails.
    /// </summary>
    public static TheoryData<string, GameType, bool, bool?, string[]> MilestoneCases => new()
    {
        { "a won league game in room index 2", GameType.Leagues, true, true, ["round_won_leagues", "game_won_room3", "game_won_league"] },
        { "a lost league game", GameType.Leagues, false, false, ["round_lost_leagues", "game_lost_leagues"] },
        { "a won special table", GameType.Jokers, true, true, ["round_won_jokers", "round_won_special_room", "bonus_game_won_jokers", "game_won_special_room"] },
        { "a lost solo game", GameType.Solo, false, false, ["round_lost_solo", "bonus_game_lost_solo"] },
        { "a won tournament round", GameType.Tournaments, true, null, ["round_won_tournaments", "round_won_tournament"] },
        { "a won tournament", GameType.Tournaments, true, true, ["round_won_tournaments", "round_won_tournament", "bonus_game_won_tournaments", "game_won_tournament"] },
        { "a lost casual round", GameType.Casual, false, null, ["round_lost_casual"] },
    };

    [Theory]
    [MemberData(nameof(MilestoneCases))]
    public void The_companion_milestones_follow_the_mode_the_round_and_the_game(string @case, GameType type, bool roundWon, bool? gameWon, string[] expected)
    {
        // The league game is started for every row, though only the league rows depend on it. Its
        // room index 2 appears as room3 in the milestone, which counts rooms from one.
        _table.Game.Progression.LeaguesHandler.StartLeagueGame(1, 2);
        Board(type, roundWon, gameWon);

        Bookkeeping.SendLumeloMilestone();

        Assert.True(expected.SequenceEqual(_milestones.Milestones), $"{@case}: {string.Join(", ", _milestones.Milestones)}");
    }

    [Fact]
    public void A_game_type_without_a_mode_word_sends_no_milestone_and_says_so()
    {
        // This game type has no word for the milestone name, so the call logs an error and returns
        // without throwing.
        Board(GameType.EpicRaces, roundWon: true);
        Bookkeeping.SendLumeloMilestone();
        Assert.Empty(_milestones.Milestones);
        Assert.Contains(_launch.Logged.Entries, e => e.Severity == LogSeverity.Error && e.Message == "SendLumeloMilestone: unknown game mode EpicRaces");
    }

    /// <summary>
    /// The trick reason needs the three newest counts inside the range: 2, 0, 1 fits, while the 3
    /// in 2, 0, 3 breaks it. Two results cannot fill a window of three, so neither check holds. In
    /// the last row the 9 lies beyond the window and does no harm.
    /// </summary>
    public static TheoryData<string, int, bool[], int[], string?> SpecialHandCases => new()
    {
        // case, round counter against an unlock round of 5, newest results first, newest tricks first, the reason or none.
        { "one below the unlock round", 4, [false, false, false], [5, 5, 5], null },
        { "three lost rounds at the unlock round", 5, [false, false, false], [5, 5, 5], "games_lost" },
        { "tricks 2, 0, 1 within [0, 2]", 6, [true, false, true], [2, 0, 1], "player_tricks" },
        { "tricks 2, 0, 3", 6, [true, false, true], [2, 0, 3], null },
        { "only two results, both lost", 6, [false, false], [2, 0], null },
        { "both runs: the tricks are the reason", 6, [false, false, false, true], [1, 1, 0, 9], "player_tricks" },
    };

    [Theory]
    [MemberData(nameof(SpecialHandCases))]
    public void A_bad_run_gives_the_special_hand_once_the_round_counter_has_reached_the_unlock_round(string @case, int roundCounter,
        bool[] results, int[] tricks, string? reason)
    {
        // The hand unlocks at round 5, the trick range is 0 to 2, and both checks look back three
        // rounds.
        var settings = _table.Game.Remote.DynamicDifficulty.Value;
        (settings.UnlockRound, settings.PlayerTricks, settings.PlayerTricksLookbackGames, settings.RoundsLostLookbackGames) = (5, [0, 2], 3, 3);
        _table.Game.Match.Variables.PlayerLevel.Value = roundCounter;
        Stats.LastRoundsResults = [.. results];
        Stats.LastRoundsTricks = [.. tricks];
        var board = Board(GameType.Casual, roundWon: true);

        Bookkeeping.CheckIfSpecialHandRequired();

        // The null test binds tighter than the equality, so this compares the flag with whether a
        // reason is expected.
        Assert.True(board.SpecialHand == reason is not null, @case);
        var events = _table.Analytics("dynamic_difficulty_trigger");
        // At most one event is expected, even when both runs hold.
        Assert.Equal(reason is null ? [] : [reason], events.Select(e => e["reason"]));
        // The event lists the tricks of the window whichever reason was given, for example "1,1,0"
        // from 1, 1, 0, 9.
        if (reason is not null) Assert.Equal(string.Join(",", tricks.Take(3)), events[0]["player_tricks_lookback"]);
    }

    [Fact]
    public void A_window_of_no_rounds_turns_its_check_off_instead_of_holding_for_every_round()
    {
        // A condition on all of the last zero rounds would be true of any history. The unlock
        // round is 0 as well, so that the round counter is not what withholds the hand.
        var settings = _table.Game.Remote.DynamicDifficulty.Value;
        (settings.UnlockRound, settings.PlayerTricksLookbackGames, settings.RoundsLostLookbackGames) = (0, 0, 0);
        var board = Board(GameType.Casual, roundWon: true);

        Bookkeeping.CheckIfSpecialHandRequired();

        Assert.False(board.SpecialHand);
    }
}

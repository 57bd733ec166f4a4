/*
 * Follows a match from its start to its end on a full game with a movable clock: which rules it
 * takes, who deals, when a saved game is offered again, what leaving reports, and how a tap cuts
 * the deal short. Tests begin with TapPlay from home or with StartGame, advance by frames, and
 * then read the board, the current state, the log or the analytics file. The clock and the board
 * are also changed directly, to reach states that play would take long to produce.
 */
using Spades.Engine.Model;
using Spades.Match.Gameplay;
using Spades.Match.Input;
using Spades.Platform.Logging;

namespace Spades.App.Tests.Match;

/// <summary>Starting, resuming, passing rounds and leaving a match, through the real composition root.</summary>
[Collection(GameRootCollection.Name)]
public sealed class LifecycleTests : IDisposable
{
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    private MatchTable Table() => new(_launch.DataFolder);

    /// <summary>
    /// A round counter of 0 brings the preset 250 for casual and tournament games, while a league
    /// room keeps its own 300 even then.
    /// </summary>
    public static TheoryData<string, GameType, int, int, bool, bool, int> Rules => new()
    {
        // case, type, round counter, XP level, then the rules expected: mercy, sandbag, winning score.
        { "casual: the player's settings", GameType.Casual, 5, 1, false, false, 500 },
        { "casual: the first game's preset score", GameType.Casual, 0, 1, false, false, 250 },
        { "league: the room's rules, no preset score", GameType.Leagues, 0, 5, true, true, 300 },
        { "league without its room: the player's settings", GameType.Leagues, 5, 1, false, false, 500 },
        { "tournament: the running tournament's rules, the preset score", GameType.Tournaments, 0, 1, true, true, 250 },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void Each_game_type_takes_its_rules_from_its_own_source(string @case, GameType type, int roundCounter, int xpLevel,
        bool mercy, bool sandbag, int winningScore)
    {
        using var table = Table();
        var player = table.Game.Settings.Player;
        // All three settings are off, so an active mercy or sandbag rule can only come from the
        // room or tournament. The player's own winning score is then 500, and 250 can only be the
        // preset.
        player.MercyRuleVariable.Value = false;
        player.SandbagPenaltyVariable.Value = false;
        player.WinningScore250Variable.Value = false;
        // Despite its name, PlayerLevel carries the round counter here; the XP level is set on the
        // next line.
        table.Game.Match.Variables.PlayerLevel.Value = roundCounter;
        table.Game.Progression.Xp.Level.Value = xpLevel;
        table.Game.Progression.LeaguesHandler.StartLeagueGame(1, 0);

        table.Flow.StartGame(type);

        var board = table.Board;
        // Compared as one tuple so that a failure prints the case's name.
        Assert.True((mercy, sandbag, winningScore) == (board.MercyRuleActive, board.SandbagPenaltyActive, board.WinningScore), @case);
        Assert.Equal(type, board.GameType);
        // The online-looking tables open on the player search.
        Assert.Same(board.IsOnlineMode ? table.States.LookingForPlayers : table.Game.Interface.GameState, table.Current);
        var fellBack = _launch.Logged.Entries.Any(e => e.Channel == LogChannels.Gameplay && e.Message.Contains("player's rules"));
        // Only a league game below XP level 5 falls back to the player's settings, and it must log
        // that; the other cases must not.
        Assert.Equal(xpLevel < 5 && type == GameType.Leagues, fellBack);
    }

    [Fact]
    public void The_very_first_round_is_dealt_by_the_configured_seat_and_every_next_round_by_the_next_seat()
    {
        using var table = Table();
        table.TapPlay();
        // RoundDealer deals the round, and Dealer, one seat further on, is where the playing order
        // starts. In the next round both move on by one: West and North become North and East.
        Assert.Equal(PlayerSide.West, table.Board.RoundDealer);
        Assert.Equal(PlayerSide.North, table.Board.Dealer);

        Assert.True(table.PlayRound());
        table.ContinueAfterRound();
        Assert.Equal(2, table.Board.Round);
        Assert.Equal(PlayerSide.North, table.Board.RoundDealer);
        Assert.Equal(PlayerSide.East, table.Board.Dealer);
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    public void A_saved_game_is_offered_until_the_resume_window_after_its_last_save_has_passed(int secondsAfterWindow, bool offered)
    {
        using var table = Table();
        table.TapPlay();
        table.Seconds(1);
        var window = table.Game.Remote.ResumeGameSeconds.Value;
        var saved = table.Board.GameSaveTimestamp;
        var now = new DateTimeOffset(table.Clock.UtcNow).ToUnixTimeSeconds();
        // Puts the clock exactly secondsAfterWindow from the window's end. With a save at 1000, a
        // window of 600, now at 900 and an offset of 0, the jump is 700 and the clock reads 1600.
        // That second already counts as passed; one second earlier the game is still offered.
        table.Clock.Jump += TimeSpan.FromSeconds(saved + window + secondsAfterWindow - now);

        Assert.Equal(offered, table.Flow.CanRestoreGame());
    }

    /// <summary>
    /// Each change is applied to a running game's board. The two cases at the winning score differ
    /// only in GameRewardsState: reaching the score does not end the offer, claiming the rewards
    /// does.
    /// </summary>
    public static TheoryData<string, Action<BoardData>, bool> RestoreFlags => new()
    {
        { "an unfinished game", _ => { }, true },
        { "an ignored game", b => b.IgnoreGame = true, false },
        { "a cancelled game below the score", b => b.GameCanceled = true, false },
        { "a game at its score with the rewards not yet claimed", b => b.SetScoreForTeam(PlayerTeam.Team1, b.WinningScore), true },
        { "a game at its score with the rewards claimed", b => { b.SetScoreForTeam(PlayerTeam.Team1, b.WinningScore); b.GameRewardsState = 1; }, false },
        { "a board that was never started", b => b.GameStarted = false, false },
    };

    [Theory]
    [MemberData(nameof(RestoreFlags))]
    public void Only_an_unfinished_or_unclaimed_game_is_offered_again(string @case, Action<BoardData> change, bool offered)
    {
        using var table = Table();
        table.TapPlay();
        table.Seconds(1);
        change(table.Board);
        Assert.True(offered == table.Flow.CanRestoreGame(), @case);
    }

    [Fact]
    public void Leaving_in_a_round_reports_the_round_and_the_game_quit_and_goes_home_with_the_game_cancelled()
    {
        using var table = Table();
        table.TapPlay();
        // Waits for a move to be made, so that leaving interrupts a round in play.
        Assert.True(table.PlayUntil(() => table.Board.MoveId >= 1));

        table.Flow.LeaveGameplay();
        table.Frames();

        Assert.Same(table.Game.Match.MainState, table.Current);
        Assert.False(table.Flow.IsRoundRunning);
        Assert.True(table.Board.GameCanceled);
        Assert.False(table.Flow.CanRestoreGame());
        // Comparing whole lists also proves that there is just one event of each kind.
        Assert.Equal(["quit"], table.Analytics("round_end").Select(e => e["status"]));
        Assert.Equal(["quit"], table.Analytics("game_end").Select(e => e["status"]));
    }

    [Fact]
    public void Leaving_between_rounds_reports_only_the_game_quit_and_leaving_a_finished_game_reports_neither()
    {
        using var table = Table();
        table.TapPlay();
        // PlayRound stops on the result screen with the rewards claimed, so no round is running
        // when the game is left.
        Assert.True(table.PlayRound());
        table.Flow.LeaveGameplay();
        Assert.DoesNotContain(table.Analytics("round_end"), e => e["status"] == "quit");
        Assert.Single(table.Analytics("game_end"), e => e["status"] == "quit");

        table.TapPlay();
        Assert.True(table.PlayRound());
        // Sets the score directly so that the game counts as finished without playing it out.
        table.Board.SetScoreForTeam(PlayerTeam.Team1, table.Board.WinningScore);
        Assert.True(table.Flow.GameFinished);
        table.Flow.LeaveGameplay();
        Assert.DoesNotContain(table.Analytics("round_end"), e => e["status"] == "quit");
        // The events of both games are counted together, so the single quit is still the first
        // game's and the finished one added none.
        Assert.Single(table.Analytics("game_end"), e => e["status"] == "quit");
    }

    [Fact]
    public void A_tap_on_the_blocker_during_the_shuffle_stops_it_and_lays_every_card_in_its_slot_at_once()
    {
        using var table = Table();
        table.TapPlay();
        var animation = table.Game.Table.Animation;
        // Run only advances frames and answers nothing, so the shuffle is caught while it is still
        // going.
        Assert.True(table.Run(() => animation.IsShuffling, 10));
        // The deal blocks input under its own key, which is what puts the blocker there to be
        // tapped.
        Assert.Contains(InputsHandler.DealCards, table.Game.Interface.GlobalInputBlock.Processes.Keys);

        table.Tap(table.Game.Interface.BlockerOverlay.Find("blocker")!);
        Assert.True(table.Game.Match.Variables.SkipCardsDealAnimation.Value);
        // No card is laid out one by one: the deal is done in a few frames, not 52 or more.
        Assert.True(table.Run(() => table.Board.CardsDealt, 0.2));
        table.Frames(2);
        Assert.False(animation.IsShuffling);
        table.Seconds(0.5);

        var view = table.Game.Table.Board;
        // Every dealt card must lie within 1 unit of the holder for its place in the hand.
        foreach (var player in table.Board.GetPlayers())
            for (var i = 0; i < player.Cards.Count; i++)
                AssertNear(view.GetTargetHolderByIndex(player.Side, i)!.Position, view.GetCardView(player.Cards[i])!.Node.Position, 1);

        // The game must also go on to the bidding after a skipped deal.
        Assert.True(table.PlayUntil(() => table.Board.GetPlayers().All(p => p.BidPlaced), 10));
    }

    /// <summary>
    /// Checks X and Y separately and leaves Z out, since only the place on the table matters here.
    /// </summary>
    private static void AssertNear(System.Numerics.Vector3 expected, System.Numerics.Vector3 actual, float tolerance) =>
        Assert.True(Math.Abs(expected.X - actual.X) <= tolerance && Math.Abs(expected.Y - actual.Y) <= tolerance, $"{actual} is not near {expected}");
}

/*
 * Plays whole rounds by pointer and checks the bookkeeping around them. The first test loops over
 * rounds until the game-over state, then confirms the return home, the payout and that nothing is
 * left to restore. The second moves the round number forward to reach the rule that stops round
 * rewards.
 */
using Spades.Engine.Model;

namespace Spades.App.Tests.Match;

[Collection(GameRootCollection.Name)]
public sealed class WholeMatchTests : IDisposable
{
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    [Fact]
    public void A_match_is_played_by_pointer_from_the_home_button_through_every_round_to_game_over_and_back_home()
    {
        using var table = new MatchTable(_launch.DataFolder);
        var spades = table.Game.Progression.Currencies.Spades;
        table.TapPlay();
        var rounds = 0;
        while (true)
        {
            Assert.True(table.PlayRound(), $"round {rounds + 1} did not reach its result; state {table.Current}");
            rounds++;
            Assert.Equal(BoardData.TricksPerRound, table.Board.MoveId);
            Assert.Equal(rounds, table.Board.GetRoundsDetails(PlayerTeam.Team1)!.Count);
            var over = ReferenceEquals(table.Current, table.States.GameOver);
            // Read before ContinueAfterRound, which leaves the result state.
            Assert.Equal(table.Flow.GameFinished, over);
            table.ContinueAfterRound();
            if (over) break;
            Assert.Equal(rounds + 1, table.Board.Round);
            // Bounds the loop, so a match that never reaches its score fails instead of running
            // on.
            Assert.True(rounds < 60);
        }

        Assert.Same(table.Game.Match.MainState, table.Current);
        Assert.True(table.Board.GameScoreReached());
        Assert.Equal(1, table.Board.GameRewardsState);
        Assert.True(table.Game.Progression.Currencies.Spades > spades);
        Assert.False(table.Flow.CanRestoreGame());
        Assert.DoesNotContain(_launch.Logged.Entries, e => e.Severity >= Spades.Platform.Logging.LogSeverity.Error);
    }

    [Fact]
    public void From_the_sixth_round_on_the_round_result_pays_nothing_but_still_records_its_claim()
    {
        using var table = new MatchTable(_launch.DataFolder);
        table.TapPlay();
        // The round number is changed only after a trick has been played, when the round is
        // already under way.
        Assert.True(table.PlayUntil(() => table.Board.MoveId >= 1));
        table.Board.Round = 6;
        // Spades and XP are compared as a pair, so a payout of either one fails the test.
        var (spades, xp) = (table.Game.Progression.Currencies.Spades, table.Game.Progression.XpHandler.TotalXP);

        Assert.True(table.PlayRound());

        Assert.Same(table.States.RoundResult, table.Current);
        Assert.Equal(1, table.Board.RoundRewardsState);
        Assert.Equal((spades, xp), (table.Game.Progression.Currencies.Spades, table.Game.Progression.XpHandler.TotalXP));
    }
}

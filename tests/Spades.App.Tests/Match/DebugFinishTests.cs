/*
 * Ends rounds and games through the flow's Debug_ calls and checks the scores, trick counts and
 * screens that follow. Each test takes a table from DealtTable, which plays frames until the cards
 * are dealt and a round is running, makes its Debug_ call and reads the board straight away. Where
 * a screen matters, PlayUntil then runs frames until ResultShows holds.
 */
using Spades.Engine.Model;

namespace Spades.App.Tests.Match;

/// <summary>The developers' shortcuts that end a round at once, through the real composition root.</summary>
[Collection(GameRootCollection.Name)]
public sealed class DebugFinishTests : IDisposable
{
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    private MatchTable DealtTable(GameType type = GameType.Casual, bool mercyRule = false)
    {
        // PlayUntil would otherwise tap Continue on a result screen, and the state a test wants to
        // compare could be gone.
        var table = new MatchTable(_launch.DataFolder) { ContinueAfterResults = false };
        // Set before StartGame, because a casual game takes its rules from the player's settings
        // as it starts.
        table.Game.Settings.Player.MercyRuleVariable.Value = mercyRule;
        table.Flow.StartGame(type);
        Assert.True(table.PlayUntil(() => table.Board.CardsDealt && table.Flow.IsRoundRunning, 30));
        return table;
    }

    private static bool ResultShows(MatchTable table) =>
        ReferenceEquals(table.Current, table.States.RoundResult) || ReferenceEquals(table.Current, table.States.GameOver);

    [Fact]
    public void Finishing_with_team_points_records_them_and_minus_one_for_every_other_team_then_the_result_screens_follow()
    {
        using var table = DealtTable(GameType.Solo);
        // Scores are kept from before the finish, to show below that the debug points leave each
        // team's TotalPoints as it was.
        var scores = Player.AllTeams.ToDictionary(team => team, team => table.Board.GetTeamScore(team));

        // Only Team1 has an entry; the other three solo teams are left out and must come back as
        // -1.
        table.Flow.Debug_FinishRound(false, new Dictionary<PlayerTeam, int> { [PlayerTeam.Team1] = 30 });

        Assert.False(table.Flow.IsRoundRunning);
        Assert.Equal(BoardData.TricksPerRound, table.Board.MoveId);
        Assert.True(table.Board.RoundWinnerCalculated);
        Assert.Equal([30, -1, -1, -1], Player.AllTeams.Select(team => table.Board.GetLastRoundDetails(team)!.DebugRoundPoints));
        Assert.All(Player.AllTeams, team => Assert.Equal(scores[team], table.Board.GetLastRoundDetails(team)!.TotalPoints));
        Assert.True(table.PlayUntil(() => ResultShows(table), 20));
        Assert.Same(table.States.RoundResult, table.Current);
    }

    [Fact]
    public void Finishing_with_the_score_calculated_scores_the_round_as_it_stands()
    {
        using var table = DealtTable();
        // The bids must be in first, or there would be no team bid to score against.
        Assert.True(table.PlayUntil(() => table.Board.GetPlayers().All(p => p.BidPlaced), 30));
        var bid = table.Board.GetTeamBid(PlayerTeam.Team1);

        table.Flow.Debug_FinishRound(true, null);

        var details = table.Board.GetLastRoundDetails(PlayerTeam.Team1)!;
        // The round stops right after the bidding, so no trick is taken, and passing null leaves
        // the debug points at 0.
        Assert.Equal((bid, 0, 0), (details.Bids, details.Tricks, details.DebugRoundPoints));
        // This is the game's first round, so the team's score is just that round's points.
        Assert.Equal(details.RoundPoints, table.Board.GetTeamScore(PlayerTeam.Team1));
        Assert.True(table.PlayUntil(() => ResultShows(table), 20));
    }

    [Fact]
    public void Winning_the_round_makes_south_s_team_its_bid_and_wins_the_round()
    {
        using var table = DealtTable();
        Assert.True(table.PlayUntil(() => table.Board.GetPlayers().All(p => p.BidPlaced), 30));

        table.Flow.Debug_WinRound();

        Assert.True(table.Board.LastRoundWon());
        Assert.Equal(table.Board.GetTeamBid(PlayerTeam.Team1), table.Board.GetTeamTricks(PlayerTeam.Team1));
        Assert.True(table.PlayUntil(() => ResultShows(table), 20));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Winning_or_losing_the_game_reaches_game_over_with_that_result(bool win)
    {
        using var table = DealtTable(mercyRule: true);

        if (win) table.Flow.Debug_WinGame();
        else table.Flow.Debug_LoseGame();

        Assert.True(table.PlayUntil(() => ResultShows(table), 20));
        Assert.Same(table.States.GameOver, table.Current);
        Assert.Equal(win, table.Flow.GameWon);
        Assert.Equal(win ? table.Board.WinningScore : table.Board.LoosingScore, table.Board.GetTeamScore(PlayerTeam.Team1));
    }

    [Fact]
    public void A_finish_once_the_round_is_scored_changes_nothing()
    {
        using var table = DealtTable();
        table.Flow.Debug_WinGame();
        // Counted after the win, so the round it scored is included and the second finish must add
        // none.
        var rounds = table.Board.GetRoundsDetails(PlayerTeam.Team1)!.Count;

        table.Flow.Debug_FinishRound(false, null);

        Assert.Equal(rounds, table.Board.GetRoundsDetails(PlayerTeam.Team1)!.Count);
        Assert.Contains(_launch.Logged.Entries, e => e.Message.Contains("scored already"));
    }
}

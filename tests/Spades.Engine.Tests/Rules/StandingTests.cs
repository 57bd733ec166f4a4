/*
 * Checks who leads, whether the game is over and who won a round. The tests set team scores
 * directly or score whole rounds, then ask the board. GameWon, RoundWon and LastRoundWon answer
 * for the local player's team, which is Team1 in partnership games; there Team3 and Team4 are
 * empty slots with zero scores that must not count.
 */
using Spades.Engine.Model;
using Spades.Engine.Rules;

namespace Spades.Engine.Tests.Rules;

public class StandingTests
{
    [Fact]
    public void Mercy_end_is_won_by_the_team_ahead()
    {
        // A winning score of 500 puts the losing score at -200, so -210 ends the game, and Team1
        // wins with -30 although it is below zero.
        var board = TestBoards.NewGame(winningScore: 500, mercyRule: true);
        board.SetScoreForTeam(PlayerTeam.Team1, -30);
        board.SetScoreForTeam(PlayerTeam.Team2, -210);

        Assert.True(board.GameScoreReached());
        Assert.Equal(PlayerTeam.Team1, board.LeadersTeam());
        Assert.True(board.GameWon());
        Assert.Equal(-210, board.LooserScore());
    }

    [Fact]
    public void Without_the_mercy_rule_a_low_score_does_not_end_the_game()
    {
        var board = TestBoards.NewGame(winningScore: 500, mercyRule: false);
        board.SetScoreForTeam(PlayerTeam.Team2, -210);

        Assert.False(board.GameScoreReached());
    }

    [Theory]
    [InlineData(250, 249, false)]
    [InlineData(250, 250, true)]
    public void Winning_score_ends_the_game(int winningScore, int score, bool reached)
    {
        var board = TestBoards.NewGame(winningScore: winningScore);
        board.SetScoreForTeam(PlayerTeam.Team2, score);

        Assert.Equal(reached, board.GameScoreReached());
    }

    /// <summary>
    /// With both teams below zero, an empty slot's 0 would be the highest score if it were
    /// compared. The 20 to 20 row shows that a tie goes to Team1.
    /// </summary>
    [Theory]
    [InlineData(-30, -40, PlayerTeam.Team1)]
    [InlineData(-40, -30, PlayerTeam.Team2)]
    [InlineData(20, 20, PlayerTeam.Team1)]
    public void Empty_team_slots_never_lead_a_partnership_game(int team1, int team2, PlayerTeam leader)
    {
        var board = TestBoards.NewGame();
        board.SetScoreForTeam(PlayerTeam.Team1, team1);
        board.SetScoreForTeam(PlayerTeam.Team2, team2);

        Assert.Equal(leader, board.LeadersTeam());
        Assert.Equal(Math.Max(team1, team2), board.LeadersScore());
        Assert.Equal(leader == PlayerTeam.Team1, board.GameWon());
    }

    [Fact]
    public void Empty_team_slots_never_win_a_round()
    {
        var board = TestBoards.NewGame();
        // Both teams set, -50 and -40: the empty slots' zero records must not beat them.
        TestBoards.SetRound(board, [3, 2, 2, 2], [2, 1, 2, 2]);
        RoundScoring.CalculateRoundScore(board);
        board.ResetRoundData(new Spades.Framework.Randomness.SystemRandomSource(1), 0);
        // Round 2 gives Team1 53 (bid 5, took 8) and Team2 23 (bid 2, took 5). Round 3 has not
        // been played, so RoundWon(3) is false.
        TestBoards.SetRound(board, [3, 1, 2, 1], [4, 1, 4, 4]);
        RoundScoring.CalculateRoundScore(board);

        Assert.False(board.RoundWon(1));
        Assert.True(board.RoundWon(2));
        Assert.False(board.RoundWon(3));
        Assert.True(board.LastRoundWon());
    }

    /// <summary>
    /// Team3 starts 20 ahead, and no seat gains more than one point on another in the round (31
    /// against 30), so it keeps the lead.
    /// </summary>
    [Fact]
    public void Solo_compares_all_four_seats()
    {
        var board = TestBoards.NewGame(GameType.Solo);
        board.SetScoreForTeam(PlayerTeam.Team1, 40);
        board.SetScoreForTeam(PlayerTeam.Team3, 60);
        TestBoards.SetRound(board, [3, 3, 3, 3], [4, 3, 3, 3]);
        RoundScoring.CalculateRoundScore(board);

        Assert.Equal(PlayerTeam.Team3, board.LeadersTeam());
        Assert.False(board.GameWon());
        Assert.False(board.LastRoundWon());
        Assert.Equal(4, board.TeamsInPlay().Count);
    }

    [Fact]
    public void A_board_never_set_up_answers_without_throwing()
    {
        var board = new BoardData();

        Assert.False(board.GameScoreReached());
        Assert.False(board.GameWon());
        Assert.False(board.RoundWon(1));
        Assert.False(board.LastRoundWon());
    }

    [Fact]
    public void Before_any_round_is_scored_the_first_team_keeps_the_last_round_tie()
    {
        var board = TestBoards.NewGame();
        Assert.True(board.LastRoundWon()); // both teams count -9999, the first keeps the tie
        // Asking for a given round needs a record of it, unlike LastRoundWon, so round 1 does not
        // count as won yet.
        Assert.False(board.RoundWon(1));
    }
}

/*
 * Checks how RoundScoring.CalculateRoundScore turns bids and tricks into round points, carried
 * bags, penalties and team totals. The board tests set bids and tricks first, then score, then
 * read the round record and the team's score and bags; one test reads RoundDetails directly. In
 * partnership games Team1 is North and South, so their bids and tricks are added up.
 */
using Spades.Engine.Model;
using Spades.Engine.Rules;

namespace Spades.Engine.Tests.Rules;

public class RoundScoringTests
{
    /// <summary>
    /// A made bid earns 10 a trick plus 1 per bag, a missed one loses 10 per trick bid, and a nil
    /// wins or loses 50, or 100 if blind. A broken nil's tricks count as bags: -50 + 40 + 1 = -9.
    /// With 4 bags carried, bid 4 and 7 taken give 43 points and 7 bags; 5 of them cost 50, leaving
    /// 2 bags and a total of -7. Eleven bags pay twice: 31 - 100 = -69.
    /// </summary>
    public static TheoryData<string, int[], int[], PlayerSide?, bool, int, int, int, int, int> Cases => new()
    {
        // name, bids N E S W, tricks N E S W, blind nil seat, penalty on, carried bags, round points, penalty, carried after, total points
        { "bid 5 took 7", [2, 3, 3, 3], [3, 3, 4, 3], null, true, 0, 52, 0, 2, 52 },
        { "bid 5 took 4", [2, 3, 3, 3], [2, 5, 2, 4], null, true, 0, -50, 0, 0, -50 },
        { "both nil took 2", [0, 3, 0, 3], [1, 5, 1, 6], null, true, 0, -98, 0, 2, -98 },
        { "nil made, partner 4 of 4", [0, 3, 4, 3], [0, 5, 4, 4], null, true, 0, 90, 0, 0, 90 },
        { "nil broken, partner 4 of 4", [0, 3, 4, 3], [1, 4, 4, 4], null, true, 0, -9, 0, 1, -9 },
        { "blind nil made", [3, 3, 0, 3], [3, 5, 0, 5], PlayerSide.South, true, 0, 130, 0, 0, 130 },
        { "blind nil broken", [3, 3, 0, 3], [3, 5, 1, 4], PlayerSide.South, true, 0, -69, 0, 1, -69 },
        { "penalty from carried bags", [2, 3, 2, 3], [3, 3, 4, 3], null, true, 4, 43, -50, 2, -7 },
        { "two penalties in one round", [1, 0, 1, 0], [7, 0, 6, 0], null, true, 0, 31, -100, 1, -69 },
        { "bags only pile up without penalty", [1, 0, 1, 0], [7, 0, 6, 0], null, false, 0, 31, 0, 11, 31 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Round_score_of_the_local_team(string name, int[] bids, int[] tricks, PlayerSide? blindNilSeat, bool penalty,
        int carriedBags, int roundPoints, int sandbagPenalty, int carriedAfter, int totalPoints)
    {
        var board = TestBoards.NewGame(sandbagPenalty: penalty);
        TestBoards.SetRound(board, bids, tricks);
        if (blindNilSeat is { } seat) board.GetPlayer(seat)!.BlindNilApplied = true;
        board.SetBagsForTeam(PlayerTeam.Team1, carriedBags, allTime: false);
        // The all-time count starts at 10 to show that a penalty lowers only the carried bags: in
        // the row with 4 carried bags it rises to 13 while the carried count falls to 2.
        board.SetBagsForTeam(PlayerTeam.Team1, 10, allTime: true);

        RoundScoring.CalculateRoundScore(board);

        var record = board.GetLastRoundDetails(PlayerTeam.Team1)!;
        Assert.True(roundPoints == record.RoundPoints, name);
        Assert.Equal(sandbagPenalty, record.SandbagPenalty);
        Assert.Equal(carriedAfter, board.GetTeamBags(PlayerTeam.Team1, allTime: false));
        Assert.Equal(10 + record.Sandbags, board.GetTeamBags(PlayerTeam.Team1, allTime: true));
        Assert.Equal(10 + record.Sandbags, record.TotalBags);
        Assert.Equal(totalPoints, record.TotalPoints);
        Assert.Equal(totalPoints, board.GetTeamScore(PlayerTeam.Team1));
    }

    /// <summary>
    /// North's 30 and a nil of 50 make 80; a blind nil would have made 130.
    /// </summary>
    [Fact]
    public void Blind_nil_counts_as_plain_nil_when_the_table_does_not_allow_it()
    {
        var board = TestBoards.NewGame(blindNil: false);
        TestBoards.SetRound(board, [3, 3, 0, 3], [3, 5, 0, 5]);
        board.GetLocalPlayer().BlindNilApplied = true;

        RoundScoring.CalculateRoundScore(board);

        Assert.Equal(80, board.GetLastRoundDetails(PlayerTeam.Team1)!.RoundPoints);
    }

    [Fact]
    public void Scores_accumulate_and_empty_team_slots_get_zero_records()
    {
        var board = TestBoards.NewGame();
        var raised = new List<PlayerTeam>();
        board.OnTeamScoreChanged += raised.Add;
        TestBoards.SetRound(board, [2, 3, 3, 3], [3, 3, 4, 3]);
        RoundScoring.CalculateRoundScore(board);
        // Scores the same round twice: 52 + 52 = 104, and 2 + 2 = 4 bags stay one below the
        // penalty count of 5.
        RoundScoring.CalculateRoundScore(board);

        Assert.Equal(104, board.GetTeamScore(PlayerTeam.Team1));
        Assert.Equal(4, board.GetTeamBags(PlayerTeam.Team1, allTime: false));
        Assert.Equal(Player.AllTeams.Concat(Player.AllTeams), raised);
        var empty = board.GetRoundsDetails(PlayerTeam.Team3)!;
        Assert.Equal(2, empty.Count);
        Assert.All(empty, record => Assert.Equal((0, 0, 0), (record.RoundPoints, record.TotalPoints, record.Bids)));
        Assert.Equal(0, board.GetTeamScore(PlayerTeam.Team4));
    }

    [Theory]
    [InlineData(-30, 0)]
    [InlineData(0, 0)]
    [InlineData(50, 50)]
    public void Debug_round_points_override_and_never_go_negative(int debugPoints, int expected)
    {
        // Bid 5 with 7 taken scores 52 by itself. A debug value of 0 means no override, so that
        // row expects 52; 50 replaces the score and -30 is raised to 0.
        var record = new RoundDetails { Bids = 5, TricksByPlayer = [7, 0, 0, 0], DebugRoundPoints = debugPoints };
        Assert.Equal(debugPoints == 0 ? 52 : expected, record.RoundPoints);
    }

    [Fact]
    public void A_penalty_count_below_one_from_a_loaded_board_charges_nothing_and_ends()
    {
        var board = TestBoards.NewGame();
        // With 0 bags taken off per penalty, the 11 bags would never fall below the count, so no
        // penalty is charged and all 11 stay.
        board.SandbagPenaltyCount = 0;
        TestBoards.SetRound(board, [1, 0, 1, 0], [7, 0, 6, 0]);

        RoundScoring.CalculateRoundScore(board);

        Assert.Equal(0, board.GetLastRoundDetails(PlayerTeam.Team1)!.SandbagPenalty);
        Assert.Equal(11, board.GetTeamBags(PlayerTeam.Team1, allTime: false));
    }
}

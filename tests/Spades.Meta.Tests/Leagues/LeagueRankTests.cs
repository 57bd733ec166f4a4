/*
 * Checks the league rank arithmetic as pure functions, with no fixture or clock. Compute places an
 * XP total on a curve between two XP marks, and Penalty turns idle hours into the fraction that
 * worsens that place. The expected numbers pin the truncation and the limits at both ends.
 */
using Spades.Meta.Leagues;

namespace Spades.Meta.Tests.Leagues;

public class LeagueRankTests
{
    [Theory]
    [InlineData(1000, 100)]
    [InlineData(1500, 22)]
    [InlineData(2000, 8)]
    [InlineData(2500, 3)]
    [InlineData(2850, 1)]
    [InlineData(5000, 1)]
    [InlineData(900, 100)]
    public void Rank_falls_along_the_hyperbola_from_last_place_to_first(int xp, int rank)
    {
        Assert.Equal(rank, LeagueRank.Compute(100, xp, 1000, 3000, false, 0f));
    }

    /// <summary>
    /// With 25 percent, rank 40 becomes 50 to just under 51.25, so 50 or 51. Rank 90 would become
    /// at least 112.5 and is held at 100.
    /// </summary>
    [Theory]
    [InlineData(40, 50, 51)]
    [InlineData(90, 100, 100)]
    public void The_penalty_worsens_the_unrounded_rank_up_to_last_place(int rankBefore, int lowest, int highest)
    {
        // The rank before is r truncated, so r lies in [rank, rank + 1) and r * 1.25 in the range given.
        var xp = XpForRank(rankBefore);
        // If one XP step skipped the wanted rank, the walk would stop on a better one, and the
        // range below would be wrong.
        Assert.Equal(rankBefore, LeagueRank.Compute(100, xp, 1000, 3000, false, 0f));
        Assert.InRange(LeagueRank.Compute(100, xp, 1000, 3000, true, 0.25f), lowest, highest);
    }

    /// <summary>
    /// A step counts from its exact hour: 48 reaches both, 10 + 15 = 25 percent.
    /// </summary>
    [Theory]
    [InlineData(30, 0.10f)]
    [InlineData(48, 0.25f)]
    [InlineData(23, 0f)]
    public void Penalty_steps_reached_add_up(double hours, float penalty)
    {
        LeaguePenalty[] steps = [new() { Hours = 24, Penalty = 10 }, new() { Hours = 48, Penalty = 15 }];
        Assert.Equal(penalty, LeagueRank.Penalty(steps, hours), 6);
    }

    /// <summary>
    /// At the start XP even a 50 percent penalty cannot push the rank past 10 of 10; zero players
    /// or equal XP marks give 1.
    /// </summary>
    [Theory]
    [InlineData(10f, 1000, 1000, 3000, 10)]
    [InlineData(0f, 1500, 1000, 3000, 1)]
    [InlineData(100f, 1500, 1000, 1000, 1)]
    public void Degenerate_inputs_give_a_rank_between_1_and_the_players(float players, int xp, int a0, int a1, int expected)
    {
        var rank = LeagueRank.Compute(players, xp, a0, a1, true, 0.5f);
        Assert.Equal(expected, rank);
    }

    // The lowest XP whose rank is at most the target, walking up from the league's start.
    private static int XpForRank(int rank)
    {
        var xp = 1000;
        while (LeagueRank.Compute(100, xp, 1000, 3000, false, 0f) > rank) xp++;
        return xp;
    }
}

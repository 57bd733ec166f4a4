/*
 * Checks how the opponent's scores and play times for a round are drawn, and how those games are
 * counted once their time has passed. The first three tests set Data.Round to 1, call
 * OpponentsHandler directly and read the recorded draws or the results. The last one carries a
 * fixture's saved variables into a second fixture and lets its clock tick.
 */
using Spades.Events.Tournaments;

namespace Spades.Events.Tests.Tournaments;

public sealed class TournamentOpponentTests
{
    /// <summary>
    /// For 600 over 3 games the share is 200 and its tenth 20, so draws run from 180 to 219. For
    /// 100 the share rounds down to 33 and the tenth to 3.
    /// </summary>
    [Theory]
    [InlineData(100, 3, 30, 36)]
    [InlineData(600, 3, 180, 220)]
    [InlineData(25, 3, 8, 8)]
    public void The_opponents_game_scores_are_drawn_around_the_targets_share_by_a_tenth_of_it(int target, int games, int min, int maxExclusive)
    {
        var configuration = TournamentFixture.Configuration();
        configuration.TargetScore = [400, target, 500, 550];
        configuration.MatchesPerRound = [3, games, 3, 3];
        var f = new TournamentFixture(configurations: configuration);
        f.Start();
        f.Data.Round = 1;
        // Clearing after Start leaves only the handler's own draws to compare.
        f.Random.Calls.Clear();

        f.System.OpponentsHandler.GenerateOpponentScores();

        // A spread of 0 (a share of 8 has none) gives the share itself without a draw.
        var expectedCalls = min == maxExclusive ? 0 : games;
        Assert.Equal(Enumerable.Repeat((min, maxExclusive), expectedCalls), f.Random.Calls);
        Assert.Equal(games, f.Data.OpponentData.Scores.Length);
    }

    [Fact]
    public void Play_times_fall_in_the_rounds_first_six_hours_at_least_fifteen_minutes_apart()
    {
        var f = new TournamentFixture().Start();
        f.Data.Round = 1;
        f.Random.Calls.Clear();
        // The second and third draws are too close to the first and are drawn again.
        f.Random.Script(5000, 5899, 4101, 21599, 0);

        f.System.OpponentsHandler.GenerateOpponentPlayTimes(1000);

        // 5899 and 4101 lie 899 seconds from 5000, one short of fifteen minutes. That leaves 5000,
        // 21599 and 0, which come out sorted with the start of 1000 added.
        Assert.Equal([1000, 6000, 22599], f.System.OpponentsHandler.PlayTimes);
        Assert.All(f.Random.Calls, c => Assert.Equal((0, 21600), c));
    }

    [Fact]
    public void A_round_of_more_games_than_fit_fifteen_minutes_apart_still_finishes_its_draw()
    {
        var configuration = TournamentFixture.Configuration();
        configuration.MatchesPerRound = [3, 30, 3, 3];
        var f = new TournamentFixture(configurations: configuration).Start();
        f.Data.Round = 1;

        // At 900 seconds apart no more than 24 times fit in 21600 seconds, so 30 can only be
        // reached by giving up the spacing.
        f.System.OpponentsHandler.GenerateOpponentPlayTimes(0);

        Assert.Equal(30, f.System.OpponentsHandler.PlayTimes.Count);
        Assert.All(f.System.OpponentsHandler.PlayTimes, t => Assert.InRange(t, 0, 21599));
    }

    [Fact]
    public void Games_the_opponent_played_while_the_app_was_closed_count_on_the_first_tick_after_a_restart()
    {
        var f = new TournamentFixture();
        f.ReachQuarterFinals(slot: 0, opponentScores: [140, 150, 160], playTimeOffsets: [100, 2000, 4000]);

        var restarted = new TournamentFixture();
        restarted.Variables.Data.Serialized_Load(f.Variables.Data.Serialized_Save());
        restarted.Variables.StateTimer.Serialized_Load(f.Variables.StateTimer.Serialized_Save());
        restarted.Variables.OpponentTimer.Serialized_Load(f.Variables.OpponentTimer.Serialized_Save());
        restarted.Host.Clock.SetLocal(new DateTime(2025, 3, 11, 10, 0, 0));
        restarted.Start();
        Assert.Equal(0, restarted.Data.OpponentData.MatchesPlayed);

        restarted.Host.Seconds(1.05);

        // 10:00 is 3600 seconds into the round: the games at 100 and 2000 are due, the one at 4000
        // is not, and 140 + 150 = 290.
        Assert.Equal((2, 290), (restarted.Data.OpponentData.MatchesPlayed, restarted.Data.OpponentData.Score));
        Assert.Equal(TournamentState.InRound, restarted.State);
        Assert.Equal(7, restarted.Profiles.PhotoRequests);
    }
}

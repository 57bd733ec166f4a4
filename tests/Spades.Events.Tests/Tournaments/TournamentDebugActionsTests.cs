/*
 * Drives a tournament through TournamentDebugActions instead of waiting for deadlines, and checks
 * the states and scores that the tournament system ends up with.
 */
using Spades.Events.Tournaments;

namespace Spades.Events.Tests.Tournaments;

public sealed class TournamentDebugActionsTests
{
    [Fact]
    public void Next_stage_walks_a_tournament_from_the_lock_through_every_round_to_the_next_cooldown()
    {
        var f = new TournamentFixture().Start();
        var actions = new TournamentDebugActions(f.System);
        var stages = new List<(TournamentState, int)>();

        for (var i = 0; i < 6; i++)
        {
            actions.NextStage();
            stages.Add((f.State, f.System.CurrentRound));
        }

        // The first round appears only as FirstRoundUnlock, and the next step goes straight to
        // round 2. The step after round 3 closes the tournament, which resets the round to -1 and
        // raises the played count.
        Assert.Equal(
        [
            (TournamentState.Unlocked, -1),
            (TournamentState.InQualifications, 0),
            (TournamentState.FirstRoundUnlock, 1),
            (TournamentState.InRound, 2),
            (TournamentState.InRound, 3),
            (TournamentState.Cooldown, -1),
        ], stages);
        Assert.Equal(1, f.Variables.TournamentsPlayed.Value);
    }

    [Fact]
    public void Developer_games_count_for_either_side_and_finishing_the_stage_decides_the_round()
    {
        var f = new TournamentFixture();
        f.ReachQuarterFinals(slot: 0, opponentScores: [100, 100, 100], playTimeOffsets: [10000, 12000, 14000]);
        var actions = new TournamentDebugActions(f.System);

        actions.FinishGame(120);
        actions.OpponentFinishesGame(130);
        actions.FinishStage();

        // The opponent's 130 holds none of the scripted 100s, so only the developer games have
        // counted, and 120 against 130 loses.
        Assert.Equal((TournamentState.LostRound, 120, 130), (f.State, f.System.Score, f.Data.OpponentData.Score));
    }
}

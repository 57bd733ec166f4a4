/*
 * Checks the tournament's course from qualification through the rounds to the cooldown.
 * ReachQualification and ReachQuarterFinals bring the fixture to a stage, MatchCompleted adds the
 * player's games, and PassTo moves the clock so that opponent games and deadlines take effect. A
 * round is decided at its deadline, or earlier once both sides have played their games. A won
 * round waits for its reward to be claimed, and a lost one for HandleRoundLost or a restart.
 * Scripted random numbers are used up in order, so a script must follow the order in which the
 * service draws.
 */
using Spades.Events.Tournaments;

namespace Spades.Events.Tests.Tournaments;

public sealed class TournamentStagesTests
{
    private readonly TournamentFixture _f = new();

    // The quarter final opens at 03-11 09:00 and closes at 03-12 09:00.
    private static readonly long QuarterStart = TournamentFixture.At(11, 9);
    private static readonly long QuarterEnd = TournamentFixture.At(12, 9);

    /// <summary>
    /// The target is 400: 100, 100 and 200 reach it exactly with the third and last game, 199
    /// misses it by one, and 450 qualifies with two games unplayed.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100, 100, 200 }, TournamentState.Qualified)]
    [InlineData(new[] { 100, 100, 199 }, TournamentState.NotQualified)]
    [InlineData(new[] { 450 }, TournamentState.Qualified)]
    [InlineData(new[] { 100 }, TournamentState.InQualifications)]
    public void The_qualification_target_is_tested_before_the_games_left_so_the_last_game_may_still_qualify(int[] games, TournamentState expected)
    {
        _f.ReachQualification();

        foreach (var points in games) _f.System.MatchCompleted(points);

        Assert.Equal(expected, _f.State);
        Assert.Equal(games.Sum(), _f.System.Score);
        Assert.Equal(Enumerable.Repeat("continue", games.Length), _f.Logic.Calls);
    }

    [Fact]
    public void Qualifying_draws_the_players_slot_and_seven_bots_then_the_deadline_opens_the_quarter_final_from_the_old_deadline()
    {
        _f.ReachQuarterFinals(slot: 5, opponentScores: [140, 150, 160], playTimeOffsets: [3000, 100, 20000]);

        Assert.Equal(TournamentState.InRound, _f.State);
        Assert.Equal(1, _f.System.CurrentRound);
        Assert.Equal((QuarterStart, QuarterEnd), (_f.Clock.RoundStartDateTime, _f.Clock.RoundEndDateTime));
        Assert.Equal(5, _f.System.CurrentPlayerIndexInQuarterFinal);
        // Slots are paired 0 with 1, 2 with 3 and so on, so slot 5 plays slot 4.
        Assert.Equal(4, _f.System.GetIndexCurrentOpponent());
        // The player's own slot holds no profile; the other seven hold the bots.
        Assert.Null(_f.Data.TournamentPlayers[5]);
        Assert.Equal(7, _f.Data.TournamentPlayers.Count(p => p != null));
        Assert.NotNull(_f.System.PlayersLoader.GetPhoto(4));
        Assert.Equal((0, 0), (_f.System.Score, _f.System.MatchesPlayed));
        Assert.Equal([140, 150, 160], _f.Data.OpponentData.Scores);
        // Times are sorted and scores are not: the draw of 3000 came first but is the second game,
        // while 140 remains the first score.
        Assert.Equal([QuarterStart + 100, QuarterStart + 3000, QuarterStart + 20000], _f.System.OpponentsHandler.PlayTimes);
    }

    [Fact]
    public void Equal_scores_at_the_deadline_win_the_round()
    {
        _f.ReachQuarterFinals(slot: 0, opponentScores: [150, 150, 150], playTimeOffsets: [100, 2000, 4000]);
        _f.System.MatchCompleted(450);

        // The opponent is done by now, but the player has played one game of three, so the equal
        // scores decide nothing before the deadline.
        _f.PassTo(QuarterStart + 5000);
        Assert.Equal((TournamentState.InRound, 3, 450), (_f.State, _f.Data.OpponentData.MatchesPlayed, _f.Data.OpponentData.Score));

        _f.PassTo(QuarterEnd);
        Assert.Equal(TournamentState.WonRound, _f.State);
    }

    [Fact]
    public void When_the_player_has_played_every_game_the_round_is_decided_at_the_opponents_last_play_time()
    {
        _f.ReachQuarterFinals(slot: 0, opponentScores: [150, 150, 150], playTimeOffsets: [100, 2000, 4000]);
        // These add up to 400, between the opponent's 300 after two games and 450 after three, so
        // deciding a second too early would give a win.
        foreach (var points in new[] { 100, 150, 150 }) _f.System.MatchCompleted(points);
        Assert.Equal(TournamentState.InRound, _f.State);

        _f.PassTo(QuarterStart + 3999);
        Assert.Equal(TournamentState.InRound, _f.State);
        _f.PassTo(QuarterStart + 4000);

        Assert.Equal(TournamentState.LostRound, _f.State);
    }

    [Fact]
    public void A_win_claimed_before_the_deadline_stays_won_until_nine_then_the_semi_final_opens_from_that_deadline()
    {
        _f.ReachQuarterFinals(slot: 2, opponentScores: [100, 100, 100], playTimeOffsets: [100, 2000, 4000]);
        foreach (var points in new[] { 200, 200, 200 }) _f.System.MatchCompleted(points);
        // The player has 600 against 300 and both have finished, so the round is won well before
        // its deadline.
        _f.PassTo(QuarterStart + 4000);
        Assert.Equal(TournamentState.WonRound, _f.State);

        // The first three numbers pick a winner from each pair without the player: 1 takes slot 1
        // of 0 and 1, 0 takes slot 4 of 4 and 5, and 1 takes slot 7 of 6 and 7. Then come the
        // three scores and the three play times.
        _f.Random.Script(1, 0, 1, 170, 170, 170, 100, 2000, 4000);
        _f.System.RoundRewardClaimed();
        _f.PassTo(QuarterEnd - 60);
        Assert.Equal(TournamentState.WonRound, _f.State);

        _f.PassTo(QuarterEnd);
        Assert.Equal((TournamentState.InRound, 2), (_f.State, _f.System.CurrentRound));
        Assert.Equal((QuarterEnd, TournamentFixture.At(13, 9)), (_f.Clock.RoundStartDateTime, _f.Clock.RoundEndDateTime));
        // Slot 2 holds its place; the other pairs send slots 1, 4 and 7.
        Assert.Equal([1, 2, 4, 7], _f.Data.PlayersSemiFinal);
        // Semi-final positions index the list above: slot 2 is at position 1. The opponent, at
        // position 0, is given by its bracket slot, which is 1.
        Assert.Equal(1, _f.System.CurrentPlayerIndexInSemiFinal);
        Assert.Equal(1, _f.System.GetIndexCurrentOpponent());
        Assert.Equal(["tournament_quarters_won"], _f.Host.Bus.Milestones);
    }

    [Fact]
    public void A_win_claimed_long_after_its_deadline_opens_a_complete_round_whose_window_may_already_be_over()
    {
        _f.ReachQuarterFinals(slot: 2, opponentScores: [100, 100, 100], playTimeOffsets: [100, 2000, 4000]);
        foreach (var points in new[] { 200, 200, 200 }) _f.System.MatchCompleted(points);
        _f.PassTo(QuarterEnd);
        Assert.Equal(TournamentState.WonRound, _f.State);

        // The claim comes two days later: the semi final from 03-12 09:00 to 03-13 09:00 is already over.
        _f.PassTo(TournamentFixture.At(14, 12));
        _f.Random.Script(0, 0, 0, 170, 160, 150, 100, 2000, 4000);
        // With the old deadline already past, the claim itself opens the next round, dated from
        // that deadline and not from the present.
        _f.System.RoundRewardClaimed();

        Assert.Equal((TournamentState.InRound, 2), (_f.State, _f.System.CurrentRound));
        Assert.Equal((QuarterEnd, TournamentFixture.At(13, 9)), (_f.Clock.RoundStartDateTime, _f.Clock.RoundEndDateTime));
        Assert.Equal([170, 160, 150], _f.Data.OpponentData.Scores);

        // A single tick counts all three overdue games, 170 + 160 + 150 = 480, and then closes the
        // round, which the player loses with 0.
        _f.Host.Seconds(1.05);
        Assert.Equal(TournamentState.LostRound, _f.State);
        Assert.Equal((0, 3, 480), (_f.System.Score, _f.Data.OpponentData.MatchesPlayed, _f.Data.OpponentData.Score));
    }

    [Fact]
    public void The_final_reward_completes_the_tournament_at_once_with_the_winners_trophy()
    {
        _f.ReachQuarterFinals(slot: 0, opponentScores: [100, 100, 100], playTimeOffsets: [100, 2000, 4000]);
        // Writing the round and state directly skips two rounds, since only the claim of the final
        // is tested here.
        _f.Data.Round = 3;
        _f.Data.TournamentState = TournamentState.WonRound;

        _f.System.RoundRewardClaimed();

        Assert.Equal(TournamentState.Cooldown, _f.State);
        Assert.Equal((1, 1), (_f.Variables.TournamentsPlayed.Value, _f.Variables.TournamentsWon.Value));
        var trophy = Assert.Single(_f.TrophiesSystem.Trophies);
        Assert.Same(_f.Trophies.Trophies[0], trophy.Trophy);
        // The trophy keeps the name of the tournament it was won in, although the current name has
        // already moved on to the next one.
        Assert.Equal("tournament_name_1", Assert.IsType<TournamentTrophyData>(trophy.TrophyCustomData).TournamentName);
        Assert.Equal(["tournament_final_won"], _f.Host.Bus.Milestones);
        Assert.Equal("tournament_name_2", _f.System.CurrentTournamentName);
    }

    /// <summary>
    /// The trophy's index is 4 less the round, as index 0 is kept for the winner: losing the final
    /// gives 1, and failing to qualify gives 4.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(2, 2)]
    [InlineData(1, 3)]
    [InlineData(0, 4)]
    public void Closing_a_lost_round_awards_the_trophy_of_the_round_reached_and_starts_the_cooldown(int round, int trophy)
    {
        _f.Start();
        _f.Data.Round = round;
        // Round 0 is the qualification, which ends in a state of its own and not in LostRound.
        _f.Data.TournamentState = round == 0 ? TournamentState.NotQualified : TournamentState.LostRound;

        _f.System.HandleRoundLost();

        Assert.Same(_f.Trophies.Trophies[trophy], Assert.Single(_f.TrophiesSystem.Trophies).Trophy);
        Assert.Equal((TournamentState.Cooldown, -1, 1, 0), (_f.State, _f.System.CurrentRound, _f.Variables.TournamentsPlayed.Value, _f.Variables.TournamentsWon.Value));
    }

    [Fact]
    public void A_restart_after_the_lose_popup_was_seen_starts_the_cooldown_without_a_trophy()
    {
        _f.ReachQuarterFinals(slot: 0, opponentScores: [300, 300, 300], playTimeOffsets: [100, 2000, 4000]);
        _f.PassTo(QuarterEnd);
        Assert.Equal(TournamentState.LostRound, _f.State);
        // The flag is saved with the data, and from it the restarted service knows that the loss
        // was already shown.
        _f.Data.ResultPopupShown = true;

        var restarted = new TournamentFixture();
        restarted.Variables.Data.Serialized_Load(_f.Variables.Data.Serialized_Save());
        restarted.Variables.StateTimer.Serialized_Load(_f.Variables.StateTimer.Serialized_Save());
        restarted.Start();

        Assert.Equal(TournamentState.Cooldown, restarted.State);
        Assert.Empty(restarted.TrophiesSystem.Trophies);
        // The counter was not carried over, so the 1 comes from the restart closing the
        // tournament.
        Assert.Equal(1, restarted.Variables.TournamentsPlayed.Value);
    }

    [Theory]
    [InlineData(TournamentState.Cooldown, -1)]
    [InlineData(TournamentState.WonRound, 1)]
    [InlineData(TournamentState.Unlocked, -1)]
    public void A_game_finished_outside_a_stage_that_counts_games_is_ignored(TournamentState state, int round)
    {
        _f.Start();
        _f.Data.TournamentState = state;
        _f.Data.Round = round;

        _f.System.MatchCompleted(250);

        Assert.Equal((state, 0, 0), (_f.State, _f.System.MatchesPlayed, _f.System.Score));
        // Not even the usual continue is logged, so an ignored game leaves the flow after it to
        // others.
        Assert.Empty(_f.Logic.Calls);
    }

    [Fact]
    public void A_finished_game_runs_the_end_game_interstitial_before_continuing_when_it_is_switched_on()
    {
        _f.Records.InterstitialsPlacement.Value = new InterstitialsPlacementTournament { EndGame = true };
        _f.ReachQualification();

        _f.System.MatchCompleted(10);

        // The order matters: the interstitial runs first and continuing follows it. With the
        // placement left alone, the qualification test sees continue only.
        Assert.Equal(["interstitial tournament_end_game", "continue"], _f.Logic.Calls);
    }
}

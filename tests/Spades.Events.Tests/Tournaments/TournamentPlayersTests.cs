/*
 * Checks how the bracket's bot profiles are loaded after qualifying and how the final's pair is
 * formed. Failures makes the profile source refuse that many requests, and moving the host's
 * seconds on drives the retries. The final's test skips the earlier rounds by writing Data by hand
 * before the deadline passes.
 */
using Spades.Events.Tournaments;

namespace Spades.Events.Tests.Tournaments;

public sealed class TournamentPlayersTests
{
    [Fact]
    public void Offline_a_missing_profile_is_asked_for_again_after_a_pause_and_the_bracket_is_written_once_all_came()
    {
        var f = new TournamentFixture();
        f.ReachQualification();
        f.Profiles.Failures = 2;
        f.Random.Script(3);

        f.System.MatchCompleted(400);
        Assert.True(f.System.PlayersLoader.IsLoading);
        Assert.Equal(1, f.Profiles.Requests);

        // The pause is three seconds: 2.9 brings no new request, 3.1 in all brings the second one,
        // which fails too.
        f.Host.Seconds(2.9);
        Assert.Equal(1, f.Profiles.Requests);
        f.Host.Seconds(0.2);
        Assert.Equal(2, f.Profiles.Requests);
        Assert.All(f.Data.TournamentPlayers, p => Assert.Null(p));

        var changes = f.DataChanges;
        f.Host.Seconds(3.1);
        Assert.False(f.System.PlayersLoader.IsLoading);
        // Two failed requests and seven good ones make 9; the one free slot is 3, the player's
        // own, as scripted.
        Assert.Equal(9, f.Profiles.Requests);
        Assert.Equal(7, f.Data.TournamentPlayers.Count(p => p != null));
        Assert.Null(f.Data.TournamentPlayers[3]);
        Assert.True(f.DataChanges > changes);
    }

    [Fact]
    public void A_new_tournament_stops_a_bracket_still_loading()
    {
        var f = new TournamentFixture();
        f.ReachQualification();
        f.Profiles.Failures = 100;
        f.System.MatchCompleted(400);

        f.System.StartNewTournament();
        f.Profiles.Failures = 0;
        // Ten seconds cover several retry pauses, so a loader still running would have filled the
        // bracket by now.
        f.Host.Seconds(10);

        Assert.False(f.System.PlayersLoader.IsLoading);
        Assert.All(f.Data.TournamentPlayers, p => Assert.Null(p));
    }

    [Fact]
    public void The_final_pairs_the_player_with_one_of_the_other_semi_finals_winners()
    {
        var f = new TournamentFixture();
        f.ReachQuarterFinals(slot: 5, opponentScores: [100, 100, 100], playTimeOffsets: [100, 2000, 4000]);
        f.Data.Round = 2;
        // Entries are quarter-final slots, paired two by two: the player's 5 meets 1, and 4 meets
        // 7. The scripted 1 then picks the second of the other pair, 7.
        f.Data.PlayersSemiFinal = [1, 5, 4, 7];
        f.Data.TournamentState = TournamentState.WonRound;
        f.Data.ResultPopupShown = true;
        f.Random.Script(1);

        f.PassTo(f.Clock.RoundEndDateTime);

        Assert.Equal((TournamentState.InRound, 3), (f.State, f.System.CurrentRound));
        Assert.Equal([5, 7], f.Data.PlayersFinal);
        Assert.Equal(0, f.System.CurrentPlayerIndexInFinal);
        Assert.Equal(7, f.System.GetIndexCurrentOpponent());
        // The arguments are a position and a round: position 1 of round 2 holds slot 5.
        Assert.Equal(5, f.System.GetPlayerIndex(1, 2));
    }
}

/*
 * Checks what the tournament tells the outside: analytics events on the bus, the trophies offered
 * with their countdowns, and the notifications planned for later. The tests move one fixture
 * through its stages by calls on the service and by passing deadlines, then read the recorded
 * events or ask for the notifications. Delays are compared as seconds from the host's current
 * local time.
 */
using Spades.Events.Tests.Support;
using Spades.Events.Tournaments;

namespace Spades.Events.Tests.Tournaments;

public sealed class TournamentReportsTests
{
    private const long Day = 86400;
    private readonly TournamentFixture _f = new();

    [Fact]
    public void The_status_is_reported_at_start_up_and_again_whenever_the_state_moves()
    {
        _f.Start();
        Assert.Equal(["state=Locked", "tournaments_played=0", "tournaments_won=0", "tournament_name=tournament_name_1", "round=-1",
            "score=0", "matches_played=0", "opponent_matches_played=0", "opponent_score=0"],
            BusRecorder.Shape(_f.Host.Bus.Named(TournamentsAnalytics.StartSessionEvent).Single()));

        // Setting the deadline to the present lets the expiry unlock the tournament without
        // waiting for it.
        _f.Variables.StateTimer.Value.RoundEndDateTime = _f.Host.LocalSeconds;
        _f.System.StatesController.TimerExpired();
        _f.System.SetTournamentScreenOpened();
        _f.System.QualifyButtonPressed();
        _f.System.MatchCompleted(120);

        var updates = _f.Host.Bus.Named(TournamentsAnalytics.UpdateEvent).Select(BusRecorder.Shape).ToList();
        // Opening the screen and finishing a game leave the state as it is, so these four calls
        // send just two updates.
        Assert.Equal(["state=Unlocked", "state=InQualifications"], updates.Select(u => u[0]));
        Assert.Equal("round=0", updates[1][4]);
    }

    [Fact]
    public void Provided_trophies_count_to_the_tournaments_start_and_to_its_final_deadline()
    {
        _f.ReachQualification();
        var now = _f.Host.LocalSeconds;
        Assert.Equal(
        [
            (_f.Trophies.Current, _f.Clock.RoundStartDateTime - now, "tournament_name_1"),
            (_f.Trophies.Upcoming, _f.Clock.RoundEndDateTime + 3 * Day - now, "tournament_name_2"),
        ], Provided());
        Assert.Equal("tournament_trophy_4", _f.Trophies.Current.Icon);

        // One game of 100 stays below the 400 needed, so the deadline ends the qualification.
        // Closing the loss starts the cooldown, where only the upcoming trophy remains, counting
        // to the cooldown's end.
        _f.System.MatchCompleted(100);
        _f.PassTo(_f.Clock.RoundEndDateTime);
        _f.System.HandleRoundLost();
        Assert.Equal([(_f.Trophies.Upcoming, _f.Clock.RoundEndDateTime - _f.Host.LocalSeconds, "tournament_name_2")], Provided());
    }

    [Fact]
    public void In_a_round_the_opponents_coming_lead_and_its_last_game_are_announced()
    {
        _f.Host.Bus.Texts["breaking_news"] = "news: {0}";
        _f.Host.Bus.Texts["tournament_notification_3"] = "{0} in game {1}, {2} h left";
        _f.ReachQuarterFinals(slot: 0, opponentScores: [150, 150, 150], playTimeOffsets: [100, 2000, 4000]);
        var start = _f.Clock.RoundStartDateTime;
        _f.System.MatchCompleted(200);

        var lead = _f.System.Notifications.OpponentTakesTheLead()!;
        // The opponent has 150 after the first game and 300 after the second, which passes the
        // player's 200 at 2000 seconds. The 84400 seconds left then are shown as 23 whole hours. A
        // key without a text comes back in brackets.
        Assert.Equal(("news: [quarter_finals]", "150 in game 2, 23 h left", start + 2000 - _f.Host.LocalSeconds), (lead.Title, lead.Message, lead.Delay));
        Assert.Null(_f.System.Notifications.OpponentCompletes());
        // The reminder is due four hours before the one-day round closes, less the time already
        // gone.
        Assert.Equal(Day - 4 * 3600 - (_f.Host.LocalSeconds - start), _f.System.Notifications.GamesLeft()!.Delay);

        _f.System.MatchCompleted(200);
        _f.System.MatchCompleted(200);
        // With no games left to play the reminder is dropped, and the opponent's last game at 4000
        // seconds is announced instead. The player's 600 is beyond the opponent's total of 450, so
        // no lead is coming.
        Assert.Null(_f.System.Notifications.GamesLeft());
        Assert.Equal(start + 4000 - _f.Host.LocalSeconds, _f.System.Notifications.OpponentCompletes()!.Delay);
        Assert.Null(_f.System.Notifications.OpponentTakesTheLead());
    }

    [Fact]
    public void Before_a_tournament_its_start_is_announced_with_its_name_and_first_step()
    {
        _f.Host.Bus.Texts["tournament_notification_1"] = "{0}: {1}";
        _f.Start();

        var scheduled = Assert.Single(_f.Host.NotificationsOnPause());

        Assert.Equal(("[new_tournament]", "[tournament_name_1]: [qualify]"), (scheduled.Title, scheduled.Message));
        // FireAt is in UTC while the round's clock is local, so each is compared with its own
        // present time.
        Assert.Equal(_f.Clock.RoundEndDateTime - _f.Host.LocalSeconds, scheduled.FireAt - _f.Host.UtcSeconds);
    }

    /// <summary>
    /// Reduces each managed trophy to the values compared above; Timestamp holds the seconds left,
    /// not a date.
    /// </summary>
    private List<(object?, long, string)> Provided() =>
        [.. _f.TrophiesSystem.ManagedTrophies().Select(t => ((object?)t.Trophy, t.TrophyCustomData!.Timestamp,
            ((TournamentTrophyData)t.TrophyCustomData).TournamentName))];
}

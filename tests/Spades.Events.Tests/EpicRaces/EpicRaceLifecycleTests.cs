/*
 * Follows a race through its states: locked, in progress, ended, cooldown and the next race. The
 * fixture's clock is moved forward with Pass, and the tests check the saved data, the timer, the
 * analytics events and the trophies at each stage. Time running out only brings the race to the
 * ended state. EndRace then closes it, which hands out the trophy and starts the cooldown.
 * Opponents load separately, so tests that start a race later call Loaded before reading its
 * players.
 */
using Spades.Events.EpicRaces;
using Spades.Events.Tests.Support;

namespace Spades.Events.Tests.EpicRaces;

public sealed class EpicRaceLifecycleTests
{
    private const long Day = 86400;
    private readonly RaceFixture _f = new();

    /// <summary>
    /// The pace must be in the records before a test calls Start, because the opponents' schedules
    /// are drawn when the race begins. The draw leaves out Max, so 2 and 3 always give two.
    /// </summary>
    public EpicRaceLifecycleTests()
    {
        // Two games a day for every opponent, so the number of play times is known.
        _f.Records.EpicRaceOpponentsPace.Value = new EpicRaceOpponentsPace
        {
            OpponentsPace = [.. Enumerable.Range(0, 4).Select(_ => new EpicRaceOpponentPace { Min = 2, Max = 3 })],
        };
    }

    [Fact]
    public void An_unlocked_player_gets_a_race_at_start_up_with_the_remote_rules_copied_and_four_opponents_on_a_drawn_schedule()
    {
        // Taken before Start so that the timer and the schedules can be measured from the same
        // second.
        var start = _f.Host.UtcSeconds;
        _f.Start();

        Assert.Equal(EpicRaceState.InProgress, _f.Race.EpicRaceState);
        Assert.Equal(start, _f.Variables.Timer.Value.StartTimestamp);
        Assert.Equal(start + 7 * Day, _f.Variables.Timer.Value.EndTimestamp);
        Assert.Equal("meadow", _f.Race.Configuration.Track);
        Assert.Equal(10, _f.Race.Configuration.Nodes);
        Assert.Equal(4, _f.Data.Players!.Length);
        Assert.Equal([0, 0, 0, 0, 0], _f.Data.PlayersScores!);
        Assert.False(_f.Data.EpicRaceScreenOpened);
        // Sent while the opponents still load: no standings, no scores yet.
        Assert.Equal(["epic_race_status=active", "epic_race_number=1"],
            BusRecorder.Shape(_f.Host.Bus.Named(EpicRacesAnalytics.StatusStartSessionEvent).Single()));

        var schedules = _f.Variables.OpponentsPlayTimes.Value.OpponentsPlayTimes;
        // Some opponents get extra play times one minute after the start. One or two of the four
        // have them, with at most two each.
        var early = schedules.Select(s => s.PlayTimes.Count(t => t == start + 60)).ToArray();
        Assert.InRange(early.Count(n => n > 0), 1, 2);
        Assert.All(early, n => Assert.InRange(n, 0, 2));
        Assert.All(schedules, s =>
        {
            // The play times must be in ascending order, the early ones included.
            Assert.Equal(s.PlayTimes.Order(), s.PlayTimes);
            // Four play times on each of the seven days, besides the early ones.
            var regular = s.PlayTimes.Where(t => t != start + 60).ToList();
            Assert.Equal(28, regular.Count);
            // Whole-number division gives the day of the race: a time 90,000 seconds after the
            // start falls on day 1. The 28 regular times must be spread as four on each day from 0
            // to 6.
            Assert.All(Enumerable.Range(0, 7), d => Assert.Equal(4, regular.Count(t => (t - start) / Day == d)));
        });
    }

    [Fact]
    public void A_locked_race_starts_when_the_player_reaches_the_unlock_level()
    {
        // One level below the unlock level of 10, so the race stays locked at start-up and the
        // session event says so.
        _f.Level.Value = 9;
        _f.Start();
        Assert.Equal(EpicRaceState.Locked, _f.Race.EpicRaceState);
        Assert.Equal("epic_race_status=locked", BusRecorder.Shape(_f.Host.Bus.Named(EpicRacesAnalytics.StatusStartSessionEvent).Single())[0]);

        _f.Level.Value = 10;
        // The level change takes effect once a frame has run. The opponents are then loaded before
        // the players are read.
        _f.Host.Frames(1);
        _f.Loaded();

        Assert.Equal(EpicRaceState.InProgress, _f.Race.EpicRaceState);
        Assert.NotNull(_f.Data.Players);
    }

    [Fact]
    public void An_ended_race_is_closed_once_with_its_trophy_then_the_cooldown_runs_and_the_next_race_takes_the_next_track()
    {
        _f.Start();
        _f.Data.PlayersScores = [34, 40, 20, 10, 0];
        // The scores were set directly, so the ranking has to be brought in line with them by
        // hand.
        _f.Race.SortPlayers();
        // The race is still running, so this call must be ignored and no race counted as played.
        _f.Race.EndRace();
        Assert.Equal(0, _f.Variables.EpicRacesPlayed.Value);

        _f.Host.Pass(TimeSpan.FromDays(7));
        Assert.Equal(EpicRaceState.Ended, _f.Race.EpicRaceState);
        // Scores and rank are read after the seven days, in which opponents may have moved, and
        // before EndRace, which clears them.
        var scores = _f.Data.PlayersScores!;
        var rank = _f.Race.GetPlayerRank(0);
        _f.Race.EndRace();
        // Closing twice must still count one race, send one results event and give one trophy.
        _f.Race.EndRace();

        Assert.Equal(1, _f.Variables.EpicRacesPlayed.Value);
        // Ranks start at 0 and the reported position at 1, hence the added one.
        Assert.Equal(["epic_race_number=1", $"final_nodes={scores[0]}", $"final_position={rank + 1}",
            $"final_opponents_positions={{{string.Join(",", scores.Skip(1))}}}"], BusRecorder.Shape(_f.Host.Bus.Named(EpicRacesAnalytics.ResultsEvent).Single()));
        var trophy = Assert.Single(_f.TrophiesSystem.Trophies);
        Assert.Same(_f.Trophies.PlaceTrophies[rank], trophy.Trophy);
        var data = Assert.IsType<TrophyEpicRaceData>(trophy.TrophyCustomData);
        // Only whole laps count: at 10 nodes a lap, 34 nodes make 3 laps.
        Assert.Equal(scores[0] / 10, data.Laps);
        // The trophy carries the local time, while the race timer runs on UTC seconds.
        Assert.Equal(_f.Host.LocalSeconds, data.Timestamp);
        Assert.Null(_f.Data.PlayersScores);
        Assert.Null(_f.Race.SortedPlayers);
        Assert.Equal(EpicRaceState.Cooldown, _f.Race.EpicRaceState);
        // The same timer now counts the cooldown, which ends one day after the race was closed.
        Assert.Equal(_f.Host.UtcSeconds + Day, _f.Variables.Timer.Value.EndTimestamp);

        _f.Host.Pass(TimeSpan.FromDays(1));
        _f.Loaded();
        Assert.Equal(EpicRaceState.InProgress, _f.Race.EpicRaceState);
        // The first race ran on the meadow track, so the second takes the next one and starts
        // again with all scores at 0.
        Assert.Equal("canyon", _f.Race.Configuration.Track);
        Assert.Equal([0, 0, 0, 0, 0], _f.Data.PlayersScores!);
    }

    [Fact]
    public void With_the_event_switched_off_a_closed_race_locks_and_a_cooldown_found_at_start_up_locks()
    {
        _f.Start();
        _f.Host.Pass(TimeSpan.FromDays(7));
        // The event is switched off after the time has run out but before the race is closed. The
        // open race can still be closed, but it goes to locked and not into a cooldown.
        _f.Active.Value = false;
        _f.Race.EndRace();
        Assert.Equal(EpicRaceState.Locked, _f.Race.EpicRaceState);

        var restarted = new RaceFixture();
        // The cooldown is put into the saved data before Start, as if the player had left during
        // it. Start-up must lock it without sending any event or providing a trophy.
        restarted.Data.EpicRaceState = EpicRaceState.Cooldown;
        restarted.Active.Value = false;
        restarted.Start();
        Assert.Equal(EpicRaceState.Locked, restarted.Race.EpicRaceState);
        Assert.Empty(restarted.Host.Bus.Events);
        Assert.Equal(0, restarted.TrophiesSystem.ManagedTrophiesCount);
    }

    [Fact]
    public void The_provided_trophies_count_down_to_the_race_end_and_the_next_race_by_state()
    {
        _f.Level.Value = 1;
        _f.Start();
        // The count covers both managed trophies, while the list gives only those that fit the
        // state: just the upcoming one while the race is locked.
        Assert.Equal(2, _f.TrophiesSystem.ManagedTrophiesCount);
        var locked = Assert.Single(_f.TrophiesSystem.ManagedTrophies());
        // For managed trophies the timestamp is a number of seconds still to go, not a point in
        // time. In the locked state it is a fixed 2,592,000, which is 30 days.
        Assert.Equal((_f.Trophies.Upcoming, 2592000L), (locked.Trophy, locked.TrophyCustomData!.Timestamp));
        Assert.Equal("epic_race_track_icon_meadow", _f.Trophies.Upcoming.Icon);

        _f.Level.Value = 10;
        _f.Host.Frames(1);
        _f.Loaded();
        _f.Host.Pass(TimeSpan.FromDays(1));
        var left = _f.Race.SecondsLeft;
        // During a race both trophies show. The current one counts down to the race end, and the
        // upcoming one adds the one-day cooldown: with six days left it shows seven.
        Assert.Equal([(_f.Trophies.Current, left), (_f.Trophies.Upcoming, left + Day)],
            _f.TrophiesSystem.ManagedTrophies().Select(t => (t.Trophy, t.TrophyCustomData!.Timestamp)));
        Assert.Equal("epic_race_track_icon_canyon", _f.Trophies.Upcoming.Icon);

        _f.Host.Pass(TimeSpan.FromDays(6));
        _f.Race.EndRace();
        var cooldown = Assert.Single(_f.TrophiesSystem.ManagedTrophies());
        // In the cooldown the current trophy is gone, and the upcoming one has the full day left
        // because no time has passed since the race was closed. Its icon still shows canyon, the
        // track of the next race.
        Assert.Equal((_f.Trophies.Upcoming, Day), (cooldown.Trophy, cooldown.TrophyCustomData!.Timestamp));
        Assert.Equal("epic_race_track_icon_canyon", _f.Trophies.Upcoming.Icon);
    }
}

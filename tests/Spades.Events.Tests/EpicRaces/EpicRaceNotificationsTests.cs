/*
 * Checks which notifications the race service schedules when the host pauses, during a race and in
 * the cooldown. The race tests save scores and play times in the fixture, start it and read the
 * list through Scheduled, which turns absolute fire times into delays from the current clock.
 * Expected texts in square brackets are keys with no text set on the bus.
 */
using Spades.Events.EpicRaces;

namespace Spades.Events.Tests.EpicRaces;

public sealed class EpicRaceNotificationsTests
{
    private readonly RaceFixture _f = new();

    public EpicRaceNotificationsTests()
    {
        _f.Host.Bus.Texts["epic_race_notification_message_4"] = "{0} takes place {1}";
    }

    private (string Title, string Message, long Delay)[] Scheduled() =>
        [.. _f.Host.NotificationsOnPause().Select(n => (n.Title, n.Message, n.FireAt - _f.Host.UtcSeconds))];

    [Fact]
    public void During_a_race_the_booster_the_last_day_and_each_lost_place_are_announced_in_overtaking_order()
    {
        var now = _f.Host.UtcSeconds;
        // Racer 1 goes 9, 10, 10, 11 over its three play times and so passes the player's 10 at
        // now + 300, while racer 2, already tied, needs a single node.
        _f.SaveRunningRace([10, 9, 10, 0, 0], secondsLeft: 3 * 86400);
        _f.Variables.LastBoosterTimestamp.Value = now - 3600;
        // Racer 2 passes at its first play time, racer 1 at its third; racers 3 and 4 never.
        _f.PlayTimes(0, now + 100, now + 200, now + 300);
        _f.PlayTimes(1, now + 50);
        _f.Start();

        Assert.Equal(
        [
            ("[epic_race_notification_title_2]", "[epic_race_notification_message_2]", 3 * 3600L),
            ("[epic_race_notification_title_3]", "[epic_race_notification_message_3]", 2 * 86400L),
            ("[epic_race_notification_title_4]", "Bot02 takes place 2", 50L),
            ("[epic_race_notification_title_4]", "Bot01 takes place 3", 300L),
        ], Scheduled());
    }

    [Fact]
    public void Opponents_already_ahead_take_the_first_places_so_the_next_one_to_pass_costs_the_place_after_them()
    {
        var now = _f.Host.UtcSeconds;
        // Racer 1 is already ahead, so the player holds place 2 and drops to 3 when the tied racer
        // 3 gains its node.
        _f.SaveRunningRace([10, 12, 0, 10, 0], secondsLeft: 3 * 86400);
        _f.PlayTimes(2, now + 500);
        _f.Start();

        Assert.Equal(["Bot03 takes place 3"], Scheduled().Where(n => n.Title == "[epic_race_notification_title_4]").Select(n => n.Message));
    }

    [Fact]
    public void In_the_cooldown_only_the_next_race_is_announced()
    {
        _f.Start();
        _f.Host.Pass(TimeSpan.FromDays(7));
        _f.Race.EndRace();

        Assert.Equal([("[epic_race_notification_title_1]", "[epic_race_notification_message_1]", 86400L)], Scheduled());
    }
}

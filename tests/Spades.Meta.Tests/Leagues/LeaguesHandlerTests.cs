/*
 * Runs the leagues handler inside a full meta fixture whose clock, random draw and notification
 * scheduler the tests control. Most tests build the same top league, set level and XP, and then
 * ask for ranks directly or start the fixture to see what start-up does. State that start-up must
 * see is set through the beforeEnable callback, because setting it after Start would be too late.
 * Scheduled notifications become visible only after the simulated application pause.
 */
using Spades.Meta.Leagues;
using Spades.Meta.Tests.Support;
using Spades.TestSupport;

namespace Spades.Meta.Tests.Leagues;

public class LeaguesHandlerTests
{
    /// <summary>One league of 100 players from level 11 to the top: a0 = 1000 and a1 = 3000 with the linear table.</summary>
    private static MetaFixture TopLeague(Action<MetaFixture>? beforeEnable = null)
    {
        var record = TestRecords.Leagues(TestRecords.League(7, 1, 100, 11, 20, 26));
        record.Penalties = [new() { Hours = 24, Penalty = 10 }, new() { Hours = 48, Penalty = 15 }];
        // The second delay lies past the last penalty step at 48 hours, so its notification
        // reports the full 10 + 15 = 25 percent.
        record.PenaltyNotificationDelays = [24, 72];
        return new MetaFixture(TestRecords.LinearXp(), record, beforeEnable);
    }

    /// <summary>
    /// The top mark is 3000 XP, and 95 percent of it is 2850, where rank 1 is reached; 1000 XP is
    /// the entry mark and gives last place.
    /// </summary>
    [Theory]
    [InlineData(1500, 22)]
    [InlineData(2850, 1)]
    [InlineData(1000, 100)]
    public void The_rank_of_the_top_league_reaches_1_at_95_percent_of_the_xp_of_its_last_room_plus_4(int xp, int rank)
    {
        var fx = TopLeague();
        fx.Xp.Level.Value = 21;
        fx.Xp.Total.Value = xp;

        Assert.Equal(rank, fx.Leagues.GetRank(false, 0));
    }

    [Fact]
    public void Whole_idle_hours_since_the_last_gain_cost_places()
    {
        var fx = TopLeague();
        fx.Xp.Level.Value = 21;
        fx.Xp.Total.Value = 1500;
        // 47.9 hours count as 47 whole hours, so only the 24-hour step applies. The unrounded rank
        // is between 22 and 23, and 10 percent more truncates to 24.
        fx.Xp.LastGained.Value = fx.Clock.UtcNow.AddHours(-47.9);

        Assert.Equal(22 + 2, fx.Leagues.GetRank());
        Assert.Equal(2, fx.Leagues.GetTotalRanksLost());

        // Now 48.1 hours have passed and the second step is reached as well: 25 percent on the
        // same unrounded rank truncates to 27.
        fx.Clock.UtcNow = fx.Clock.UtcNow.AddHours(0.2);
        Assert.Equal(27, fx.Leagues.GetRank());
    }

    [Fact]
    public void Start_up_moves_an_old_last_gain_to_now_shows_the_places_lost_and_registers_the_notifications()
    {
        var fx = TopLeague(f =>
        {
            f.Xp.Level.Value = 21;
            f.Xp.Total.Value = 1500;
            // This lies one hour before 2024. Taken as it stands, it would cost the full penalty;
            // start-up replaces it with the current time, so the difference below is 0.
            f.Xp.LastGained.Value = new DateTime(2023, 12, 31, 23, 0, 0, DateTimeKind.Utc);
        }).Start();

        Assert.Equal(fx.Clock.UtcNow, fx.Xp.LastGained.Value);
        Assert.Equal(0, fx.LeaguesState.LatestRankDifference.Value);
        // Start only registers the notifications; the pause hands them to the scheduler, with fire
        // times counted in Unix seconds from the current clock.
        fx.Notifications.OnApplicationPause(true);
        var now = new DateTimeOffset(fx.Clock.UtcNow).ToUnixTimeSeconds();
        Assert.Equal([now + 24 * 3600, now + 72 * 3600], fx.NotificationScheduler.Scheduled.Select(n => n.FireAt));
    }

    [Fact]
    public void A_last_gain_from_2024_on_stays_and_its_lost_places_show_as_a_negative_difference()
    {
        var gained = new DateTime(2026, 3, 8, 12, 0, 0, DateTimeKind.Utc);
        var fx = TopLeague(f =>
        {
            f.Xp.Level.Value = 21;
            f.Xp.Total.Value = 1500;
            f.Xp.LastGained.Value = gained;
        }).Start();

        Assert.Equal(gained, fx.Xp.LastGained.Value);
        Assert.Equal(-fx.Leagues.GetTotalRanksLost(), fx.LeaguesState.LatestRankDifference.Value);
        // Without this check the equality above would also hold if no places had been lost, as 0
        // equals 0.
        Assert.True(fx.LeaguesState.LatestRankDifference.Value < 0);
    }

    [Fact]
    public void No_notifications_are_registered_while_leagues_are_off()
    {
        var fx = TopLeague(f => f.LeaguesData.Value.Active = false);
        // The replacement record still carries a delay, so the empty schedule is not due to a lack
        // of delays. It must be in place before Start, where registration happens.
        fx.LeaguesData.OverrideDefaultValue(new LeaguesData { Active = false, PenaltyNotificationDelays = [24] });
        fx.LeaguesData.SetDefaultValue();
        fx.Start();

        fx.Notifications.OnApplicationPause(true);
        Assert.Empty(fx.NotificationScheduler.Scheduled);
    }

    [Fact]
    public void The_penalty_notification_tells_the_places_lost_and_the_rank_after()
    {
        var fx = TopLeague();
        fx.Xp.Level.Value = 21;
        fx.Xp.Total.Value = 1500;
        var texts = new FakeLocalization();
        texts.Texts[LeaguesHandler.PenaltyTitleKey] = "Your rank";
        texts.Texts[LeaguesHandler.PenaltyDescriptionKey] = "Lose {0} places, drop to {1}";
        fx.Facade.AddSystem(texts);

        // Zero and 12 hours are below the first penalty step, so no place is lost and there is
        // nothing to tell.
        Assert.Null(fx.Leagues.DailyPenaltyNotification(0));
        Assert.Null(fx.Leagues.DailyPenaltyNotification(12));

        var notification = fx.Leagues.DailyPenaltyNotification(72)!;
        // The same 72 idle hours are ranked with and without the penalty: 27 - 22 = 5 places. The
        // first placeholder of the text takes this loss and the second the rank after it.
        var lost = fx.Leagues.GetRank(true, 72) - fx.Leagues.GetRank(false, 72);
        Assert.Equal("Your rank", notification.Title);
        Assert.Equal(72 * 3600, notification.Delay);
        Assert.Equal("", notification.Data);
        Assert.Equal(5, lost);
        Assert.Equal($"Lose 5 places, drop to {fx.Leagues.GetRank(true, 72)}", notification.Message);
    }

    [Fact]
    public void At_last_place_the_notification_is_not_sent()
    {
        var fx = TopLeague();
        fx.Xp.Level.Value = 21;
        // The entry XP already gives rank 100 of 100. The penalty cannot worsen it, so the loss is
        // 0 at both delays.
        fx.Xp.Total.Value = 1000;
        fx.Start();

        fx.Notifications.OnApplicationPause(true);
        Assert.Empty(fx.NotificationScheduler.Scheduled);
    }

    [Fact]
    public void Reaching_a_new_league_clears_the_new_league_flag_half_a_second_after_the_check()
    {
        var fx = new MetaFixture(TestRecords.LinearXp(), beforeEnable: f => f.Xp.Level.Value = 3).Start();
        // Lets the delayed check made at start-up run out, so that it cannot interfere with the
        // one below.
        fx.Seconds(0.6);
        Assert.True(fx.LeaguesState.NewLeaguePlayed.Value);
        Assert.Equal(0, fx.LeaguesState.UnlockedLeagueId.Value);

        fx.Xp.Level.Value = 12;
        fx.Leagues.CheckIfNewLeagueUnlocked();
        fx.Seconds(0.4);
        Assert.True(fx.LeaguesState.NewLeaguePlayed.Value);
        fx.Seconds(0.2);
        Assert.False(fx.LeaguesState.NewLeaguePlayed.Value);
        Assert.Equal(1, fx.LeaguesState.UnlockedLeagueId.Value);

        // The flag is set by hand to show that a second check in the same league leaves it alone:
        // only a change of league clears it.
        fx.LeaguesState.NewLeaguePlayed.Value = true;
        fx.Leagues.CheckIfNewLeagueUnlocked();
        fx.Seconds(0.6);
        Assert.True(fx.LeaguesState.NewLeaguePlayed.Value);
    }

    /// <summary>
    /// Level 5 meets the unlock level by itself; level 4 passes only when the leagues tutorial is
    /// already completed.
    /// </summary>
    [Theory]
    [InlineData(4, false, false)]
    [InlineData(4, true, true)]
    [InlineData(5, false, true)]
    public void Leagues_unlock_by_level_or_stay_unlocked_for_an_existing_league_player(int level, bool tutorialDone, bool unlocked)
    {
        var record = TestRecords.Leagues();
        record.UnlockLevel = 5;
        var fx = new MetaFixture(TestRecords.LinearXp(), record);
        fx.Xp.Level.Value = level;
        if (tutorialDone) fx.Tutorials.Completed.Add(LeaguesHandler.LeaguesTutorial);

        Assert.Equal(unlocked, fx.Leagues.IsUnlocked);
    }

    /// <summary>
    /// The draw scales the extra share and the result is truncated: 0.5 gives 100 * 1.025 = 102.5,
    /// shown as 102.
    /// </summary>
    [Theory]
    [InlineData(0f, 100)]
    [InlineData(0.5f, 102)]
    [InlineData(1f, 104)] // 100 * 1.05f is just under 105 in single precision
    public void Shown_player_counts_are_up_to_5_percent_above_the_configured_count(float draw, int shown)
    {
        var fx = new MetaFixture(TestRecords.LinearXp());
        fx.Xp.Level.Value = 3;
        fx.Random.Fraction = draw;

        fx.Leagues.RecalculatePlayersPerLeague();

        Assert.All(fx.Leagues.AvailableLeagues, l => Assert.Equal(shown, l.DisplayPlayers));
    }
}

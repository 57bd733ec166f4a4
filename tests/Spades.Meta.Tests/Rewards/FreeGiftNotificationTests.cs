/*
 * Tests when the free gift notification is due and when it is registered. Build calculates the
 * delay from the stored claim time, the cooldown and the fixture's clock, and returns null when
 * there is nothing to announce. Registration happens once at start, and the pause then schedules
 * what was registered.
 */
using Spades.Meta.Rewards;

namespace Spades.Meta.Tests.Rewards;

public class FreeGiftNotificationTests
{
    private static readonly DateTime ClaimedAt = new(2026, 3, 10, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Due at 14:00, so 12:30 leaves 90 minutes or 5400 seconds. At 14:00 exactly the gift is
    /// already available and no notification is built.
    /// </summary>
    [Theory]
    [InlineData(12, 30, 5400L)]
    [InlineData(13, 59, 60L)]
    [InlineData(14, 0, null)]
    [InlineData(14, 10, null)]
    public void A_gift_claimed_at_ten_with_a_four_hour_cooldown_is_due_at_two(int hour, int minute, long? delay)
    {
        var fx = new RewardsFixture(freeGift: new FreeGiftData { Enabled = true, CooldownHours = 4 });
        fx.Variables.FreeGiftClaimedDateTime.Value = ClaimedAt;
        fx.Meta.Clock.UtcNow = new DateTime(2026, 3, 10, hour, minute, 0, DateTimeKind.Utc);

        var notification = fx.FreeGift.Build();

        Assert.Equal(delay, notification?.Delay);
        if (notification is not null)
        {
            Assert.Equal(FreeGiftNotification.TitleKey, notification.Title);
            Assert.Equal(FreeGiftNotification.DescriptionKey, notification.Message);
        }
    }

    /// <summary>
    /// int.MaxValue hours are about 245,000 years, far beyond the year 9999 where DateTime ends;
    /// Build must return null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(false, 4)]       // never claimed
    [InlineData(true, int.MaxValue)] // a cooldown past the calendar's end
    public void No_notification_for_a_gift_never_claimed_or_never_due(bool claimed, int cooldownHours)
    {
        var fx = new RewardsFixture(freeGift: new FreeGiftData { Enabled = true, CooldownHours = cooldownHours });
        if (claimed) fx.Variables.FreeGiftClaimedDateTime.Value = ClaimedAt;

        Assert.Null(fx.FreeGift.Build());
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_notification_is_registered_at_start_only_while_the_gift_is_on(bool enabled, int scheduled)
    {
        var fx = new RewardsFixture(freeGift: new FreeGiftData { Enabled = enabled, CooldownHours = 4 });
        // Claimed just now, the gift is due four hours ahead, so a registered notification has
        // something to schedule.
        fx.Variables.FreeGiftClaimedDateTime.Value = fx.Meta.Clock.UtcNow;
        fx.Start();
        // Switching it on later registers nothing more.
        fx.Config.FreeGiftData.Value.Enabled = true;

        fx.Meta.Notifications.OnApplicationPause(true);

        // Counts by title, so notifications from other systems do not affect the result.
        Assert.Equal(scheduled, fx.Meta.NotificationScheduler.Scheduled.Count(r => r.Title == FreeGiftNotification.TitleKey));
    }
}

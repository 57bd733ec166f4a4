/*
 * Follows managed notifications through one trip to the background and back. Factories are
 * registered first, a pause notification through the facade makes the system ask them and schedule
 * the results, and a second one with false cancels them. The scheduler's pending entries and the
 * stored id list must agree at both points.
 */
using Spades.Framework.Device;
using Spades.Framework.Extensions;
using Spades.Framework.Systems;
using Spades.Framework.Tests.Timers;
using Spades.Framework.Variables;

namespace Spades.Framework.Tests.Device;

public sealed class LocalNotifSystemTests
{
    [Fact]
    public void Going_to_the_background_schedules_notifications_of_a_second_or_more_and_returning_cancels_them()
    {
        var f = new ClockedFixture();
        var platform = new LoggingNotificationScheduler();
        var ids = new ListVariable_String(f.Fx.Dispatcher, "PlayerData_NotificationIds");
        var system = new LocalNotifSystem(new GameConfig_LocalNotifications(), f.Fx.Facade, platform, ids, f.Wall);
        system.Initialize();
        system.AddManagedNotification(() => new ManagedLocalNotification("Free gift", "Come back", 3600, "gift"));
        system.AddManagedNotification(() => new ManagedLocalNotification("Now", "Too soon", 0));
        system.AddManagedNotification(() => null);
        // A factory that returns null and one that throws must both be passed over without
        // spoiling the pass for the others.
        system.AddManagedNotification(() => throw new InvalidOperationException("broken"));

        f.Fx.Facade.Notify(ApplicationEvents.ApplicationPause, true);

        var scheduled = Assert.Single(platform.Pending);
        // The delay of 3600 seconds is added to the clock's start time to give an absolute
        // timestamp.
        Assert.Equal(new LocalNotificationRequest("managed", "Free gift", "Come back", ClockedFixture.Start.ToTimestamp() + 3600,
            "icon_small", "icon_large", "gift"), scheduled.Value);
        Assert.Equal([scheduled.Key], ids.Value);
        Assert.True(ids.IsDirty);
        Assert.Single(f.Fx.Analytics.Named("kr_notification_set"));

        f.Fx.Facade.Notify(ApplicationEvents.ApplicationPause, false);

        Assert.Empty(platform.Pending);
        Assert.Empty(ids.Value);
    }
}

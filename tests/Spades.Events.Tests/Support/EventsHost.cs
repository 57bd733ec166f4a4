using Spades.Framework.Bus;
using Spades.Framework.Device;
using Spades.Framework.Extensions;
using Spades.Framework.Remote;
using Spades.Framework.Runtime;
using Spades.Framework.Timers;
using Spades.Framework.Variables;
using Spades.Platform.Hosting;
using Spades.Platform.Logging;
using Spades.Platform.Timing;

namespace Spades.Events.Tests.Support;

/// <summary>The frame services the live events run on, wired on a headless host as the composition root does.</summary>
internal sealed class EventsHost
{
    public EventsHost(DateTime? localStart = null, TimeSpan? zoneOffset = null)
    {
        // The game's main thread has no synchronization context.
        SynchronizationContext.SetSynchronizationContext(null);
        Dispatcher.Attach(Host.Loop);
        Scheduler = new Scheduler(Host.Clock);
        Host.Loop.Add(FramePhase.Routines, Scheduler.Update);
        Facade.AddSystem(Bus);
        var zone = zoneOffset ?? TimeSpan.FromHours(2);
        var local = localStart ?? new DateTime(2025, 3, 10, 12, 0, 0);
        Clock = new TestClock(Host.Clock, DateTime.SpecifyKind(local - zone, DateTimeKind.Utc), zone);
        Updater = new TimeUpdater(Scheduler);
        Feed = new RemoteConfigFeed(Remote);
        Notifications = new LocalNotifSystem(new GameConfig_LocalNotifications(), Facade, NotificationScheduler,
            new ListVariable_String(Dispatcher, "managed_notification_ids"), Clock);
        Log.AddSink(Logs);
    }

    public HeadlessHost Host { get; } = new();
    public Dispatcher Dispatcher { get; } = new();
    public Scheduler Scheduler { get; }
    public Facade Facade { get; } = new();
    public BusRecorder Bus { get; } = new();
    public TestClock Clock { get; }
    public TimeUpdater Updater { get; }
    public TestRemoteConfig Remote { get; } = new();
    public RemoteConfigFeed Feed { get; }
    public RecordingNotificationScheduler NotificationScheduler { get; } = new();
    public LocalNotifSystem Notifications { get; }
    public MemoryLogSink Logs { get; } = new();

    public void Frames(int count = 1) => Host.AdvanceFrames(count);

    public void Seconds(double seconds) => Host.AdvanceSeconds(seconds);

    /// <summary>Jumps the calendar, then runs just over one second so that every timer ticks once.</summary>
    public void Pass(TimeSpan span)
    {
        Clock.Jump += span;
        Seconds(1.05);
    }

    public long UtcSeconds => Clock.UtcNow.ToTimestamp();

    public long LocalSeconds => Clock.LocalNow.ToTimestamp();

    /// <summary>The notifications the services would schedule if the app went to the background now.</summary>
    public List<LocalNotificationRequest> NotificationsOnPause()
    {
        NotificationScheduler.Scheduled.Clear();
        Notifications.OnApplicationPause(true);
        Notifications.OnApplicationPause(false);
        return [.. NotificationScheduler.Scheduled];
    }
}

/*
 * Ties local notifications to the app's pause state. Other code registers builder functions, and
 * Initialize subscribes to the pause event on the bus. On pause each builder is run and the ids of
 * what was scheduled go into a persisted list; on return that list is used to cancel them and is
 * then emptied. The list is the only link between the two halves, so an id missing from it would
 * not be cancelled.
 */
using Spades.Framework.Bus;
using Spades.Framework.Extensions;
using Spades.Framework.Systems;
using Spades.Framework.Timers;
using Spades.Framework.Variables;
using Spades.Platform.Logging;

namespace Spades.Framework.Device;

/// <summary>
/// Schedules the registered notifications each time the app goes to the background and cancels
/// them when it returns. Scheduled ids are persisted until then.
/// </summary>
public sealed class LocalNotifSystem : _KorimboSystem_Configurable<GameConfig_LocalNotifications>
{
    public const string NotificationSetEvent = "kr_notification_set";
    private const string Channel = LogChannels.Notifications;

    private readonly Facade _facade;
    private readonly INotificationScheduler _scheduler;
    private readonly ListVariable_String _managedNotificationIds;
    private readonly IWallClock _clock;
    /// <summary>
    /// Builders rather than finished notifications are kept, so texts and delays are worked out
    /// afresh at each pause.
    /// </summary>
    private readonly List<Func<ManagedLocalNotification?>> _managedNotificationFuncs = [];

    public LocalNotifSystem(GameConfig_LocalNotifications config, Facade facade, INotificationScheduler scheduler,
        ListVariable_String managedNotificationIds, IWallClock clock)
        : base(config)
    {
        _facade = facade;
        _scheduler = scheduler;
        _managedNotificationIds = managedNotificationIds;
        _clock = clock;
    }

    public override string ConfigName => "GameConfig_LocalNotifications";

    public override void Initialize()
    {
        base.Initialize();
        _facade.AddSubscriber(ApplicationEvents.ApplicationPause, OnPause, this);
        MarkInitialized();
    }

    public void AddManagedNotification(Func<ManagedLocalNotification?> build) => _managedNotificationFuncs.Add(build);

    /// <summary>The app went to the background (true) or came back (false).</summary>
    public void OnApplicationPause(bool paused)
    {
        if (paused) ScheduleManaged();
        else CancelManaged();
    }

    private void OnPause(object? payload)
    {
        // A payload that is not a bool is ignored, so it neither schedules nor cancels.
        if (payload is bool paused) OnApplicationPause(paused);
    }

    private void ScheduleManaged()
    {
        // Read once so that all delays of this pause count from the same moment: at 1000, a delay
        // of 60 fires at 1060.
        var now = _clock.UtcNow.ToTimestamp();
        foreach (var build in _managedNotificationFuncs)
        {
            ManagedLocalNotification? notification;
            // A builder that throws is logged and skipped, so the others still get scheduled.
            try { notification = build(); }
            catch (Exception e)
            {
                Log.Exception(Channel, e, "A managed notification could not be built");
                continue;
            }
            // A builder returns null when it has nothing to schedule this time.
            if (notification is null || notification.Delay < 1) continue;
            var id = _scheduler.Schedule(new LocalNotificationRequest(Config.ChannelId, notification.Title, notification.Message,
                now + notification.Delay, Config.SmallIcon, Config.LargeIcon, notification.Data));
            _managedNotificationIds.Add(id);
        }
        // Runs once after the loop, when the list holds the ids of the whole batch.
        _managedNotificationIds.ForceSerialize();
        // Logged once per pause, not once per notification.
        _facade.LogEvent(NotificationSetEvent);
    }

    private void CancelManaged()
    {
        // Cancelling must come before the clear, which discards the ids it needs.
        foreach (var id in _managedNotificationIds.Value) _scheduler.Cancel(id);
        _managedNotificationIds.Value.Clear();
        _managedNotificationIds.ForceSerialize();
    }
}

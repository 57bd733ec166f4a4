namespace Spades.Framework.Device;

/// <summary>The platform's local notifications.</summary>
public interface INotificationScheduler
{
    /// <summary>Schedules the notification and gives the id to cancel it by.</summary>
    string Schedule(LocalNotificationRequest request);

    void Cancel(string id);
}

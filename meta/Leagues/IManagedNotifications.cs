namespace Spades.Meta.Leagues;

/// <summary>
/// Interim interface of the local notifications service for callers not yet on the framework's
/// <c>LocalNotifSystem</c>: each registered function is asked, every time the app goes to the
/// background, for the notification to schedule, or none.
/// </summary>
public interface IManagedNotifications
{
    void AddManagedNotification(Func<PenaltyNotification?> notification);
}

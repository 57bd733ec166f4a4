using System.Globalization;
using Spades.Platform.Logging;

namespace Spades.Framework.Device;

/// <summary>
/// The desktop stand-in: a window has no notification tray of ours, so scheduling is logged and
/// kept in memory (for tests and the developer views) and nothing is shown.
/// </summary>
public sealed class LoggingNotificationScheduler : INotificationScheduler
{
    private const string Channel = LogChannels.Notifications;
    private readonly Dictionary<string, LocalNotificationRequest> _pending = [];
    private int _nextId;

    public IReadOnlyDictionary<string, LocalNotificationRequest> Pending => _pending;

    public string Schedule(LocalNotificationRequest request)
    {
        var id = (++_nextId).ToString(CultureInfo.InvariantCulture);
        _pending[id] = request;
        Log.Info(Channel, $"Would schedule notification {id} on \"{request.Channel}\" at {request.FireAt}: {request.Title}");
        return id;
    }

    public void Cancel(string id)
    {
        if (_pending.Remove(id)) Log.Info(Channel, $"Would cancel notification {id}");
    }
}

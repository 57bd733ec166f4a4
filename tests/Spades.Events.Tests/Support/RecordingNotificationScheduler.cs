/*
 * Collects scheduled requests and returns the list's new length as the id, so the first gets "1";
 * cancelling leaves the list untouched.
 */
using System.Globalization;
using Spades.Framework.Device;

namespace Spades.Events.Tests.Support;

internal sealed class RecordingNotificationScheduler : INotificationScheduler
{
    public List<LocalNotificationRequest> Scheduled { get; } = [];

    public string Schedule(LocalNotificationRequest request)
    {
        Scheduled.Add(request);
        return Scheduled.Count.ToString(CultureInfo.InvariantCulture);
    }

    public void Cancel(string id) { }
}

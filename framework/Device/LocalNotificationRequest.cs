namespace Spades.Framework.Device;

/// <summary>One notification as handed to the platform.</summary>
/// <param name="FireAt">Unix seconds.</param>
public sealed record LocalNotificationRequest(
    string Channel, string Title, string Message, long FireAt, string SmallIcon, string LargeIcon, string Data);

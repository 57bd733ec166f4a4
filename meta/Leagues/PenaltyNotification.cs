namespace Spades.Meta.Leagues;

/// <summary>
/// A notification to schedule <see cref="DelaySeconds"/> after the app goes to the background.
/// Interim form for callers not yet on the framework's <c>ManagedLocalNotification</c>.
/// </summary>
public sealed record PenaltyNotification(string Title, string Message, int DelaySeconds, string Data);

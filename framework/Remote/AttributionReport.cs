namespace Spades.Framework.Remote;

/// <summary>The payload of <see cref="AttributionNotifications.StateUpdated"/>.</summary>
public sealed record AttributionReport(AttributionState State, AttributionData Data);

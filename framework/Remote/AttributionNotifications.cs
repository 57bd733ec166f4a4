using Spades.Framework.Bus;

namespace Spades.Framework.Remote;

/// <summary>Bus notifications of the attribution service.</summary>
public static class AttributionNotifications
{
    /// <summary>A new attribution state; payload <see cref="AttributionReport"/>. Subscribe with history.</summary>
    public static readonly NotificationKey StateUpdated = new("AttributionNotifications.StateUpdated");
}

namespace Spades.Framework.Bus;

/// <summary>The attribution service. TrackEvent: event name; GetAdvertisingId: no payload, answers the identifier text.</summary>
public static class AttributionCommands
{
    public static readonly Command TrackEvent = new("AttributionCommands.TrackEvent");
    public static readonly Command GetAdvertisingId = new("AttributionCommands.GetAdvertisingId");
}

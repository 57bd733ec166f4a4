/*
 * Supplies the channel and icon names that LocalNotifSystem copies into each request; the defaults
 * hold unless an initializer replaces them.
 */
namespace Spades.Framework.Device;

/// <summary>The local-notification service's configuration.</summary>
public sealed class GameConfig_LocalNotifications
{
    public string ChannelId { get; init; } = "managed";
    public string SmallIcon { get; init; } = "icon_small";
    public string LargeIcon { get; init; } = "icon_large";
}

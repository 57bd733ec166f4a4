using System.Text.Json.Serialization;

namespace Spades.Framework.Device;

/// <summary>Local notifications as remote configuration sets them.</summary>
public sealed class LocalNotifsData
{
    [JsonPropertyName("notifications")] public List<LocalNotifData> Notifications { get; set; } = [];
}

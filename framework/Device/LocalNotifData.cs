using System.Text.Json.Serialization;

namespace Spades.Framework.Device;

/// <summary>One configured local notification: localisation keys of its texts and its delay.</summary>
public sealed class LocalNotifData
{
    [JsonPropertyName("id")] public string Id { get; set; } = "";
    [JsonPropertyName("title")] public string Title { get; set; } = "";
    [JsonPropertyName("message")] public string Message { get; set; } = "";

    /// <summary>Whole seconds after the app goes to the background.</summary>
    [JsonPropertyName("delay")] public long Delay { get; set; }
}

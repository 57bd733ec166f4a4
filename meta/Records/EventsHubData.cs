using System.Text.Json.Serialization;

namespace Spades.Meta.Records;

/// <summary>The remote events hub record: the hub's switch and the order of its tiles by <c>GameType</c> name.</summary>
public sealed class EventsHubData
{
    [JsonPropertyName("enabled")] public bool Enabled { get; set; }
    [JsonPropertyName("order")] public List<string> Order { get; set; } = [];
}

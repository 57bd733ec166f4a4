using System.Text.Json.Serialization;

namespace Spades.Frontend.Support;

/// <summary>One topic of the support form: its text in each of the record's languages, in their order.</summary>
public sealed class SupportMessage
{
    [JsonPropertyName("message")] public List<string> Message { get; set; } = [];
}

using System.Text.Json.Serialization;

namespace Spades.Framework.Remote;

/// <summary>One conditional replacement of a configurable variable's value.</summary>
public sealed class ConfigOverrideData
{
    [JsonPropertyName("name")] public string Name { get; set; } = "";

    [JsonPropertyName("conditions")] public List<string> Conditions { get; set; } = [];

    /// <summary>"preliminary", "final", "combined" or empty.</summary>
    [JsonPropertyName("timing")] public string Timing { get; set; } = "";

    /// <summary>The replacement value in the variable's text form.</summary>
    [JsonPropertyName("config")] public string Config { get; set; } = "";
}

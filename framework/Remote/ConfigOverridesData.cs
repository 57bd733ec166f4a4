using System.Text.Json.Serialization;

namespace Spades.Framework.Remote;

/// <summary>The override document published under a variable's key + "_generic_override".</summary>
public sealed class ConfigOverridesData
{
    public const string KeySuffix = "_generic_override";

    [JsonPropertyName("overrides")] public List<ConfigOverrideData> Overrides { get; set; } = [];
}

using System.Text.Json.Serialization;

namespace Spades.Framework.Remote;

/// <summary>
/// A named test of the install's attribution. Texts: empty or "*" match anything, "|" separates
/// alternatives, each matched by case-insensitive containment. Flags: unset matches anything.
/// </summary>
public sealed class ConfigOverrideCondition
{
    [JsonPropertyName("name")] public string Name { get; set; } = "";
    [JsonPropertyName("network")] public string Network { get; set; } = "";
    [JsonPropertyName("campaign")] public string Campaign { get; set; } = "";
    [JsonPropertyName("site_id")] public string SiteId { get; set; } = "";
    [JsonPropertyName("oldIsPayToEarnUser")] public bool? OldIsPayToEarnUser { get; set; }
    [JsonPropertyName("is_lumelo_installed")] public bool? IsLumeloInstalled { get; set; }
    [JsonPropertyName("is_lumelo_user")] public bool? IsLumeloUser { get; set; }
}

using System.Text.Json.Serialization;

namespace Spades.Framework.Players;

/// <summary>A bot profile: its name and the id of its photo.</summary>
public sealed class PlayerInfo
{
    [JsonPropertyName("name")] public string Name { get; set; } = "";
    [JsonPropertyName("photo")] public string Photo { get; set; } = "";
}

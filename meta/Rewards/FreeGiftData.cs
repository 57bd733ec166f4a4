using System.Text.Json.Serialization;

namespace Spades.Meta.Rewards;

/// <summary>The remote free gift record: its switch, the spades it pays and the hours between two gifts.</summary>
public sealed class FreeGiftData
{
    [JsonPropertyName("enabled")] public bool Enabled { get; set; }
    [JsonPropertyName("spades_reward")] public int SpadesReward { get; set; }
    [JsonPropertyName("cooldown_hours")] public int CooldownHours { get; set; }
}

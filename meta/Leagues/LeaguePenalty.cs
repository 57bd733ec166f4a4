using System.Text.Json.Serialization;

namespace Spades.Meta.Leagues;

/// <summary>An inactivity step: from <see cref="Hours"/> hours without XP, the rank worsens by <see cref="Penalty"/> percent.</summary>
public sealed class LeaguePenalty
{
    [JsonPropertyName("hours")] public int Hours { get; set; }
    [JsonPropertyName("penalty")] public int Penalty { get; set; }
}

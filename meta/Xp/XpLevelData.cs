using System.Text.Json.Serialization;

namespace Spades.Meta.Xp;

/// <summary>One row of the level table: the total XP at which <see cref="Level"/> is completed.</summary>
public sealed class XpLevelData
{
    [JsonPropertyName("level")] public int Level { get; set; }
    [JsonPropertyName("xp_total")] public int XpTotal { get; set; }
}

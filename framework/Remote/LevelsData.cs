using System.Text.Json.Serialization;

namespace Spades.Framework.Remote;

/// <summary>A level table: the experience total each level starts at.</summary>
public sealed class LevelsData
{
    [JsonPropertyName("levels")] public List<LevelData> Levels { get; set; } = [];
}

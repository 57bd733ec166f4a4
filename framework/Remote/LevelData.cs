/*
 * Pairs a level with an xp amount for JSON; a key missing from the text leaves zero.
 */
using System.Text.Json.Serialization;

namespace Spades.Framework.Remote;

public sealed class LevelData
{
    [JsonPropertyName("level")] public int Level { get; set; }
    [JsonPropertyName("xp")] public long Xp { get; set; }
}

using System.Text.Json.Serialization;

namespace Spades.Engine.Difficulty;

/// <summary>The chance, 0 to 1, that one decision of a bot of the given AI level is a mistake.</summary>
public sealed class AiMistakesData
{
    public AiMistakesData()
    {
    }

    public AiMistakesData(int level, float chance)
    {
        Level = level;
        Chance = chance;
    }

    [JsonRequired, JsonPropertyName("level")] public int Level { get; set; }
    [JsonRequired, JsonPropertyName("chance")] public float Chance { get; set; }
}

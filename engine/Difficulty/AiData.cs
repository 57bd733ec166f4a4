using System.Text.Json.Serialization;
using Spades.Framework.Randomness;

namespace Spades.Engine.Difficulty;

/// <summary>How often the bots of each AI level err.</summary>
public sealed class AiData : IConfigRecord
{
    [JsonRequired, JsonPropertyName("level_mistakes")] public List<AiMistakesData> LevelMistakes { get; set; } = [];

    /// <summary>The built-in tuning: weaker levels err more; level 3 and above play by the rules only.</summary>
    public static AiData CreateDefault() => new()
    {
        LevelMistakes =
        [
            new AiMistakesData(1, 0.12f),
            new AiMistakesData(2, 0.05f),
            new AiMistakesData(3, 0f),
        ],
    };

    /// <summary>The chance of the first entry for the level; 0 when the level has none.</summary>
    public float MistakeChance(int aiLevel)
    {
        for (var i = 0; i < LevelMistakes.Count; i++)
        {
            if (LevelMistakes[i].Level == aiLevel) return LevelMistakes[i].Chance;
        }
        return 0f;
    }

    /// <summary>One draw per decision; a level without an entry, or a chance of 0, never errs.</summary>
    public bool WillMakeMistake(int aiLevel, IRandomSource random)
    {
        var chance = MistakeChance(aiLevel);
        if (chance <= 0f) return false;
        return random.Range(0f, 1f) < chance;
    }

    public string? FindProblem()
    {
        if (LevelMistakes is null) return "level_mistakes is missing";
        foreach (var entry in LevelMistakes)
        {
            if (entry is null) return "level_mistakes holds an empty entry";
            if (!float.IsFinite(entry.Chance) || entry.Chance < 0f || entry.Chance > 1f)
                return $"chance {entry.Chance} of level {entry.Level} is outside 0 to 1";
        }
        return null;
    }
}

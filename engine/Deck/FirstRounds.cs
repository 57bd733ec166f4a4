using System.Text.Json.Serialization;
using Spades.Engine.Model;

namespace Spades.Engine.Deck;

/// <summary>The remote-configured arranged early rounds, one list per declared skill.</summary>
public sealed class FirstRounds
{
    /// <summary>Used when the declared skill is unknown.</summary>
    [JsonPropertyName("default_")] public List<FirstRoundsData> Default { get; set; } = [];
    [JsonPropertyName("novice")] public List<FirstRoundsData> Novice { get; set; } = [];
    [JsonPropertyName("amateur")] public List<FirstRoundsData> Amateur { get; set; } = [];
    [JsonPropertyName("expert")] public List<FirstRoundsData> Expert { get; set; } = [];

    /// <summary>The skill's entries; a list missing from a remote record counts as empty.</summary>
    public List<FirstRoundsData> GetFirstRoundsData(SkillLevel skill) => (skill switch
    {
        SkillLevel.Novice => Novice,
        SkillLevel.Amateur => Amateur,
        SkillLevel.Expert => Expert,
        _ => Default,
    }) ?? [];

    /// <summary>The first entry of the skill's list for the given round counter, or null.</summary>
    public FirstRoundsData? GetEntry(SkillLevel skill, int level) =>
        GetFirstRoundsData(skill).FirstOrDefault(entry => entry is not null && entry.Level == level);
}

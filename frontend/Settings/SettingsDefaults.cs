using System.Text.Json.Serialization;
using Spades.Engine.Model;

namespace Spades.Frontend.Settings;

/// <summary>The remote record of first-run settings, one set per declared skill level.</summary>
public sealed class SettingsDefaults
{
    [JsonPropertyName("default_")] public SettingsDefaultsData Default { get; set; } = new();
    [JsonPropertyName("novice")] public SettingsDefaultsData Novice { get; set; } = new();
    [JsonPropertyName("amateur")] public SettingsDefaultsData Amateur { get; set; } = new();
    [JsonPropertyName("expert")] public SettingsDefaultsData Expert { get; set; } = new();

    /// <summary>The set of a skill level; <see cref="SkillLevel.Unknown"/> and any other value take the default set.</summary>
    public SettingsDefaultsData For(SkillLevel level) => (level switch
    {
        SkillLevel.Novice => Novice,
        SkillLevel.Amateur => Amateur,
        SkillLevel.Expert => Expert,
        _ => Default,
    }) ?? Default ?? new SettingsDefaultsData();
}

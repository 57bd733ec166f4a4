/*
 * Holds three independent flags serialised under fixed JSON names, so a property can be renamed
 * without losing stored values.
 */
using System.Text.Json.Serialization;

namespace Spades.Events.Tournaments.Screens;

/// <summary>Which of the tournament's tutorials the player has seen.</summary>
public sealed class TournamentTutorialData
{
    /// <summary>
    /// Starts false, and stays false when the JSON lacks its name.
    /// </summary>
    [JsonPropertyName("tutorialUnlockedShown")] public bool TutorialUnlockedShown { get; set; }
    [JsonPropertyName("tutorialQualifiedShown")] public bool TutorialQualifiedShown { get; set; }
    [JsonPropertyName("tutorialQuarterFinalsShown")] public bool TutorialQuarterFinalsShown { get; set; }
}

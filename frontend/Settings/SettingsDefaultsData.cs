/*
 * Carries one set of on/off values read from JSON. A name missing from the record keeps the value
 * given here, and SettingsHandler copies the chosen set into the player's settings on a first
 * start.
 */
using System.Text.Json.Serialization;

namespace Spades.Frontend.Settings;

/// <summary>The first-run values of the ten game settings for one skill level.</summary>
public sealed class SettingsDefaultsData
{
    [JsonPropertyName("sounds")] public bool Sounds { get; set; } = true;
    [JsonPropertyName("music")] public bool Music { get; set; } = true;
    [JsonPropertyName("vibrations")] public bool Vibrations { get; set; } = true;
    [JsonPropertyName("bid_suggestion")] public bool BidSuggestion { get; set; } = true;
    /// <summary>
    /// Without an initialiser this is false, so a record that omits it starts the player with it
    /// off.
    /// </summary>
    [JsonPropertyName("winning_score_250")] public bool WinningScore250 { get; set; }
    [JsonPropertyName("mercy_rule")] public bool MercyRule { get; set; } = true;
    [JsonPropertyName("sandbag_penalty")] public bool SandbagPenalty { get; set; } = true;
    [JsonPropertyName("card_sorting_low_first")] public bool CardSortingLowFirst { get; set; }
    [JsonPropertyName("confirm_card")] public bool ConfirmCard { get; set; }
    [JsonPropertyName("emotes_taunts")] public bool EmotesTaunts { get; set; } = true;
}

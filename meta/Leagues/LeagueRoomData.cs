/*
 * Carries one room's settings from the leagues record; the leagues handler picks the room by its
 * opening level, and its multipliers then scale spades amounts.
 */
using System.Text.Json.Serialization;
using Spades.Meta.Rewards;
using Spades.Meta.Xp;

namespace Spades.Meta.Leagues;

/// <summary>One room of a league: its opening level, entry cost, rewards, rules and spades multipliers.</summary>
public sealed class LeagueRoomData
{
    /// <summary>
    /// The opening level is inclusive. The current room is searched from the last one back, so with
    /// rooms at 5 and 10 a level 7 player gets the room at 5.
    /// </summary>
    [JsonPropertyName("min_level")] public int MinLevel { get; set; }
    [JsonPropertyName("cost")] public int Cost { get; set; }
    [JsonPropertyName("reward_spades")] public SpadesGameReward RewardSpades { get; set; } = new();
    [JsonPropertyName("reward_xp")] public XpGameReward RewardXp { get; set; } = new();
    [JsonPropertyName("score_win")] public int ScoreWin { get; set; }
    [JsonPropertyName("mercy_rule")] public bool MercyRule { get; set; }
    [JsonPropertyName("sandbag_penalty")] public bool SandbagPenalty { get; set; }
    /// <summary>
    /// The multipliers start at 1, so one left out of the record leaves amounts unchanged.
    /// </summary>
    [JsonPropertyName("spades_multiplier_per_ad")] public long SpadesMultiplierPerAd { get; set; } = 1;
    [JsonPropertyName("spades_multiplier_shop")] public long SpadesMultiplierShop { get; set; } = 1;
    [JsonPropertyName("spades_multiplier_leveup")] public long SpadesMultiplierLeveup { get; set; } = 1;
    [JsonPropertyName("spades_multiplier_powerup")] public long SpadesMultiplierPowerup { get; set; } = 1;
    [JsonPropertyName("spades_multiplier_casual")] public long SpadesMultiplierCasual { get; set; } = 1;
}

/*
 * Maps a finished game's mode to its win and loss amounts.
 * SpadesRewardsVariable_Configurable.GetReward calls RewardFor, picks the amount by result and
 * applies the multiplier itself, so the amounts here are unmultiplied. A league game reaches this
 * record only when no league room is being played, and then reads casual.
 */
using System.Text.Json.Serialization;
using Spades.Engine.Model;

namespace Spades.Meta.Rewards;

/// <summary>The remote record of the spades a finished game pays, per mode.</summary>
public sealed class SpadesRewards
{
    /// <summary>
    /// A mode absent from the JSON keeps its initializer, 25 won and 5 lost, rather than following
    /// casual; an explicit null ends at the same amounts through RewardFor's fallback.
    /// </summary>
    [JsonPropertyName("casual")] public SpadesGameReward Casual { get; set; } = new();
    [JsonPropertyName("multiplayer")] public SpadesGameReward Multiplayer { get; set; } = new();
    [JsonPropertyName("tournaments")] public SpadesGameReward Tournaments { get; set; } = new();
    [JsonPropertyName("jokers")] public SpadesGameReward Jokers { get; set; } = new();
    [JsonPropertyName("joker_joker_deuce")] public SpadesGameReward JokerJokerDeuce { get; set; } = new();
    [JsonPropertyName("joker_joker_deuce_deuce")] public SpadesGameReward JokerJokerDeuceDeuce { get; set; } = new();
    [JsonPropertyName("solo")] public SpadesGameReward Solo { get; set; } = new();

    /// <summary>The entry a mode reads; every mode without its own entry reads casual.</summary>
    public SpadesGameReward RewardFor(GameType gameType) => (gameType switch
    {
        GameType.Multiplayer => Multiplayer,
        GameType.Tournaments => Tournaments,
        GameType.Jokers => Jokers,
        GameType.JokerJokerDeuce => JokerJokerDeuce,
        GameType.JokerJokerDeuceDeuce => JokerJokerDeuceDeuce,
        GameType.Solo => Solo,
        _ => Casual,
    }) ?? new SpadesGameReward();
}

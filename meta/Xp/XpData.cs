using System.Text.Json.Serialization;
using Spades.Engine.Model;

namespace Spades.Meta.Xp;

/// <summary>The remote XP record: game rewards per mode and the level table.</summary>
public sealed class XpData
{
    [JsonPropertyName("casual")] public XpGameReward Casual { get; set; } = new();
    [JsonPropertyName("multiplayer")] public XpGameReward Multiplayer { get; set; } = new();
    [JsonPropertyName("tournament")] public XpGameReward Tournament { get; set; } = new();
    [JsonPropertyName("jokers")] public XpGameReward Jokers { get; set; } = new();
    [JsonPropertyName("joker_joker_deuce")] public XpGameReward JokerJokerDeuce { get; set; } = new();
    [JsonPropertyName("joker_joker_deuce_deuce")] public XpGameReward JokerJokerDeuceDeuce { get; set; } = new();
    [JsonPropertyName("solo")] public XpGameReward Solo { get; set; } = new();
    [JsonPropertyName("levels")] public List<XpLevelData> Levels { get; set; } = [];

    /// <summary>The reward entry a game type reads; leagues read their room instead and land on casual here.</summary>
    public XpGameReward RewardFor(GameType gameType) => (gameType switch
    {
        GameType.Multiplayer => Multiplayer,
        GameType.Tournaments => Tournament,
        GameType.Jokers => Jokers,
        GameType.JokerJokerDeuce => JokerJokerDeuce,
        GameType.JokerJokerDeuceDeuce => JokerJokerDeuceDeuce,
        GameType.Solo => Solo,
        _ => Casual,
    }) ?? new XpGameReward();
}

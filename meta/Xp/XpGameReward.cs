using System.Text.Json.Serialization;

namespace Spades.Meta.Xp;

/// <summary>The XP of one finished game, by result.</summary>
public sealed class XpGameReward
{
    [JsonPropertyName("won")] public int Won { get; set; } = 50;
    [JsonPropertyName("lost")] public int Lost { get; set; } = 20;

    public int For(bool isWon) => isWon ? Won : Lost;
}

using System.Text.Json.Serialization;

namespace Spades.Meta.Rewards;

/// <summary>The spades of one finished game, by result.</summary>
public sealed class SpadesGameReward
{
    [JsonPropertyName("won")] public long Won { get; set; } = 25;
    [JsonPropertyName("lost")] public long Lost { get; set; } = 5;

    public long For(bool isWon) => isWon ? Won : Lost;
}

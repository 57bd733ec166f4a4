using System.Text.Json.Serialization;

namespace Spades.Framework.Tests.Remote;

/// <summary>A small remote-configurable record for the tests.</summary>
public sealed class TableRules
{
    [JsonPropertyName("winning_score")] public int WinningScore { get; set; } = 500;
    [JsonPropertyName("bags_penalty")] public int BagsPenalty { get; set; } = 100;
}

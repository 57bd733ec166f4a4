/*
 * Pairs a mode with its running count, which StatsData looks up and raises in place.
 */
using System.Text.Json.Serialization;
using Spades.Engine.Model;

namespace Spades.Meta.Stats;

/// <summary>Games started in one mode.</summary>
public sealed class StatByGameType
{
    [JsonPropertyName("GameType")] public GameType GameType { get; set; }
    [JsonPropertyName("Value")] public int Value { get; set; }
}

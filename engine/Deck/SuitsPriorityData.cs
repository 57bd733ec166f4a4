using System.Text.Json.Serialization;

namespace Spades.Engine.Deck;

/// <summary>Priority per suit for the bots' tie-breaks; higher comes first.</summary>
public sealed class SuitsPriorityData
{
    [JsonPropertyName("diamond")] public int Diamond { get; set; }
    [JsonPropertyName("club")] public int Club { get; set; }
    [JsonPropertyName("heart")] public int Heart { get; set; }
    [JsonPropertyName("spade")] public int Spade { get; set; }
}

using System.Text.Json.Serialization;
using Spades.Engine.Model;
using Spades.Framework.Randomness;

namespace Spades.Engine.Deck;

/// <summary>Card weights of one preset difficulty level, used to generate preset hands.</summary>
public sealed class CardsDifficultyData
{
    [JsonPropertyName("AmountOfSpades")] public int AmountOfSpades { get; set; }
    [JsonPropertyName("AmountOfAces")] public int AmountOfAces { get; set; }
    [JsonPropertyName("Weights")] public Dictionary<CardValue, int> Weights { get; set; } = [];

    [JsonIgnore] public int TotalWeight => Weights.Values.Sum();

    /// <summary>Walks the values 2 to 18 subtracting weights; the value where the draw runs out wins.</summary>
    public CardValue GetCardValueByWeight(int weight, IRandomSource random)
    {
        foreach (var value in Card.AllValues)
        {
            weight -= Weights.GetValueOrDefault(value);
            if (weight <= 0) return value;
        }
        return (CardValue)random.Range(2, 14);
    }
}

using System.Text.Json;
using Spades.Engine.Model;
using Spades.Platform.Logging;

namespace Spades.Engine.Deck;

/// <summary>The authoring table of card weights per preset level.</summary>
public sealed class CardsDifficultySO
{
    private readonly Dictionary<int, CardsDifficultyData> _cardsDifficultyData;

    public CardsDifficultySO(Dictionary<int, CardsDifficultyData> cardsDifficultyData) => _cardsDifficultyData = cardsDifficultyData;

    /// <summary>Reads the table from its JSON form (an object keyed by level); malformed text gives an empty table.</summary>
    public static CardsDifficultySO FromJson(string json)
    {
        try
        {
            return new CardsDifficultySO(JsonSerializer.Deserialize<Dictionary<int, CardsDifficultyData>>(json) ?? []);
        }
        catch (JsonException e)
        {
            Log.Error(LogChannels.Core, $"Card weights could not be read: {e.Message}");
            return new CardsDifficultySO([]);
        }
    }

    public string ToJson() => JsonSerializer.Serialize(_cardsDifficultyData, new JsonSerializerOptions { WriteIndented = true });

    public CardsDifficultyData? GetDifficultyDataForLevel(int level) => _cardsDifficultyData.GetValueOrDefault(level);

    /// <summary>
    /// Interpolates every level's weights between the easiest (level 0) and hardest (level 10) arrays,
    /// indexed by value - 2 (17 entries). The Ace gets no weight.
    /// </summary>
    public void InitializeWeights(int[] easiestWeights, int[] hardestWeights)
    {
        foreach (var (level, data) in _cardsDifficultyData)
        {
            var weights = new Dictionary<CardValue, int>();
            foreach (var value in Card.AllValues)
            {
                if (value == CardValue.Ace) continue;
                var i = (int)value - 2;
                var weight = easiestWeights[i] + (hardestWeights[i] - easiestWeights[i]) / 10f * level;
                weights[value] = (int)MathF.Round(weight, MidpointRounding.ToEven);
            }
            data.Weights = weights;
        }
    }
}

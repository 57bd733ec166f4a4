using System.Text.Json.Serialization;
using Spades.Engine.Model;
using Spades.Framework.Extensions;
using Spades.Framework.Randomness;

namespace Spades.Engine.Deck;

/// <summary>The arranged set-up of the round at one value of the player's round counter.</summary>
public sealed class FirstRoundsData
{
    /// <summary>The player's round counter this entry applies to.</summary>
    [JsonPropertyName("level")] public int Level { get; set; }

    /// <summary>Preset ids ("level-index") the round's deal is drawn from.</summary>
    [JsonPropertyName("seeds")] public List<string> Seeds { get; set; } = [];

    /// <summary>When above 0, the winning score of a game whose first round is played at this counter.</summary>
    [JsonPropertyName("winning_score")] public int WinningScore { get; set; }

    /// <summary>AI level of East and West.</summary>
    [JsonPropertyName("opponents_ai_level")] public int OpponentsAiLevel { get; set; }

    /// <summary>AI level of North and South.</summary>
    [JsonPropertyName("partner_ai_level")] public int PartnerAiLevel { get; set; }

    [JsonPropertyName("suits_priority")] public SuitsPriorityData SuitsPriority { get; set; } = new();

    /// <summary>The suits by priority, highest first; equal priorities come in a random order.</summary>
    public List<CardSuit> GetSuitsPriority(IRandomSource random)
    {
        // A remote entry without priorities ranks every suit equal.
        var priority = SuitsPriority ?? new SuitsPriorityData();
        var pairs = new[]
        {
            (Suit: CardSuit.Diamond, Priority: priority.Diamond),
            (Suit: CardSuit.Club, Priority: priority.Club),
            (Suit: CardSuit.Heart, Priority: priority.Heart),
            (Suit: CardSuit.Spade, Priority: priority.Spade),
        };
        // OrderByDescending is stable, so the shuffle decides between equal priorities.
        return pairs.Shuffle(random).OrderByDescending(p => p.Priority).Select(p => p.Suit).ToList();
    }
}

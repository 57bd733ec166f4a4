using System.Text.Json.Serialization;
using Spades.Engine.Model;

namespace Spades.Engine.Deck;

/// <summary>A preset deal: per seat, the card texts ("10S", "AH") it is dealt. The id is "level-index".</summary>
public sealed class FirstRoundData
{
    [JsonPropertyName("id")] public string id { get; set; } = "";

    [JsonPropertyName("cards")]
    public Dictionary<PlayerSide, List<string>> cards { get; set; } = Player.AllSides.ToDictionary(side => side, _ => new List<string>());

    public void AddCard(PlayerSide side, Card card)
    {
        if (!cards.TryGetValue(side, out var list)) cards[side] = list = [];
        list.Add(card.ToCardString());
    }

    /// <summary>The seat's cards as values per suit (all four suits present, in suit order).</summary>
    public Dictionary<CardSuit, List<CardValue>> GetCards(PlayerSide side)
    {
        var result = Card.AllSuits.ToDictionary(suit => suit, _ => new List<CardValue>());
        if (cards is null || !cards.TryGetValue(side, out var texts) || texts is null) return result;
        foreach (var text in texts)
        {
            if (string.IsNullOrEmpty(text)) continue;
            var letter = text[^1].ToString();
            var suit = CardExtensions.StringToCardSuit(letter);
            result[suit].Add(CardExtensions.StringToCardValue(text.Replace(letter, "")));
        }
        return result;
    }

    /// <summary>
    /// Why this preset cannot be dealt at the given table, or null when it can: every seat needs
    /// 13 distinct cards of the table's deck.
    /// </summary>
    public string? FindProblem(GameType gameType)
    {
        var seen = new HashSet<(CardSuit, CardValue)>();
        foreach (var side in Player.AllSides)
        {
            var count = 0;
            foreach (var (suit, values) in GetCards(side))
            {
                foreach (var value in values)
                {
                    if (!DeckLayout.Contains(gameType, suit, value)) return $"{side} holds {CardExtensions.ToCardString(value, suit)}, which the {gameType} deck lacks";
                    if (!seen.Add((suit, value))) return $"{CardExtensions.ToCardString(value, suit)} is dealt twice";
                    count++;
                }
            }
            if (count != BoardData.TricksPerRound) return $"{side} gets {count} cards instead of {BoardData.TricksPerRound}";
        }
        return null;
    }
}

using Spades.Engine.Model;

namespace Spades.Engine.Rules;

/// <summary>Who takes a trick: the highest spade if any spade is on it, else the highest card of the led suit.</summary>
public static class TrickRules
{
    /// <summary>
    /// The winning card among the trick's cards in play order; with <paramref name="skipLastCard"/>
    /// the newest card is ignored (who was winning before it). Null when no card counts.
    /// </summary>
    public static Card? GetWinnerCard(IReadOnlyList<Card> cards, bool skipLastCard)
    {
        var count = skipLastCard ? cards.Count - 1 : cards.Count;
        if (count < 1) return null;
        var counted = cards.Take(count).ToList();
        var winningSuit = counted.Any(c => c.Suit == CardSuit.Spade) ? CardSuit.Spade : counted[0].Suit;
        Card? winner = null;
        foreach (var card in counted)
        {
            // Strictly greater keeps the earliest card on equal values.
            if (card.Suit == winningSuit && (winner is null || card.Value > winner.Value)) winner = card;
        }
        return winner;
    }
}

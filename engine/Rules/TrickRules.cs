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
        var winningSuit = cards[0].Suit;
        for (var i = 0; i < count; i++)
        {
            if (cards[i].Suit == CardSuit.Spade) winningSuit = CardSuit.Spade;
        }
        Card? winner = null;
        for (var i = 0; i < count; i++)
        {
            var card = cards[i];
            // Strictly greater keeps the earliest card on equal values.
            if (card.Suit == winningSuit && (winner is null || card.Value > winner.Value)) winner = card;
        }
        return winner;
    }
}

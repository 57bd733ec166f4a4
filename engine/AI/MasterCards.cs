using Spades.Engine.Deck;
using Spades.Engine.Model;

namespace Spades.Engine.AI;

/// <summary>The master card of a suit: the highest card of it not yet in a completed trick.</summary>
public static class MasterCards
{
    /// <summary>
    /// The master card of the suit among the values from <paramref name="highest"/> down to
    /// <paramref name="lowest"/>, if <paramref name="hand"/> holds it; else null. Values the table's
    /// deck lacks are skipped; a card on the current trick still counts as out.
    /// </summary>
    public static Card? FindHighestCardForSuit(GameType gameType, CardSuit suit, IReadOnlyList<Card> played,
        IReadOnlyList<Card> hand, CardValue lowest, CardValue highest)
    {
        if (hand.Count == 0) return null;
        var values = DeckLayout.ValuesOf(gameType, suit);
        for (var i = values.Count - 1; i >= 0; i--)
        {
            var value = values[i];
            if (value > highest) continue;
            if (value < lowest) break;
            if (played.Any(c => c.Suit == suit && c.Value == value)) continue;
            return hand.FirstOrDefault(c => c.Suit == suit && c.Value == value);
        }
        return null;
    }
}

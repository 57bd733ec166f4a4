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
        var deck = DeckBits.Of(gameType);
        var id = MasterId(deck, suit, SetOf(deck, played), lowest, highest);
        if (id < 0) return null;
        foreach (var card in hand)
        {
            if (card.Suit == suit && card.Value == deck.ValueOf(id)) return card;
        }
        return null;
    }

    /// <summary>The id of the highest card of the suit within the values and not in <paramref name="played"/>; -1 when none.</summary>
    internal static int MasterId(DeckBits deck, CardSuit suit, CardSet played, CardValue lowest, CardValue highest)
    {
        var outstanding = (deck.Suit(suit) & deck.AtMost(highest) & deck.AtLeast(lowest)) - played;
        return outstanding.HighestId;
    }

    private static CardSet SetOf(DeckBits deck, IReadOnlyList<Card> cards)
    {
        var set = CardSet.Empty;
        foreach (var card in cards)
        {
            var id = deck.IdOf(card.Suit, card.Value);
            if (id >= 0) set |= CardSet.Of(id);
        }
        return set;
    }
}

using Spades.Engine.Deck;
using Spades.Engine.Model;
using Spades.Framework.Randomness;

namespace Spades.Engine.AI;

/// <summary>
/// Picks among candidate cards of the choosing seat's hand: lowest, highest, or at random, breaking ties
/// by the round's suit priority (first listed suit wins). A random pick counts the candidates in hand order.
/// </summary>
public sealed class CardPicker
{
    private readonly MoveContext _ctx;
    private readonly IRandomSource _random;

    internal CardPicker(MoveContext ctx, IRandomSource random)
    {
        _ctx = ctx;
        _random = random;
    }

    private DeckBits Deck => _ctx.Deck;

    public Card? FindLowestCard(CardSet cards) => cards.IsEmpty ? null : Random(Extreme(cards, lowest: true), _ctx.Board.SuitsPriority);

    public Card? FindHighestCard(CardSet cards) => cards.IsEmpty ? null : Random(Extreme(cards, lowest: false), _ctx.Board.SuitsPriority);

    /// <summary>
    /// A random card of the first suit in <paramref name="suitsOrder"/> that has any; when no listed
    /// suit has one, a random card of all. Null for no cards.
    /// </summary>
    public Card? Random(CardSet cards, IReadOnlyList<CardSuit> suitsOrder)
    {
        if (cards.IsEmpty) return null;
        var deck = Deck;
        for (var i = 0; i < suitsOrder.Count; i++)
        {
            var ofSuit = cards & deck.Suit(suitsOrder[i]);
            if (ofSuit.Any) return RandomCard(ofSuit);
        }
        return RandomCard(cards);
    }

    /// <summary>A uniformly random card of the set, counted in hand order; null for an empty set.</summary>
    public Card? RandomCard(CardSet cards)
    {
        var count = cards.Count;
        if (count == 0) return null;
        var index = _random.Range(0, count);
        return count == 1 ? _ctx.CardOf(cards.LowestId) : CardAt(cards, index);
    }

    /// <summary>The card of the extreme value of its suit's run, or those of equal value across suits.</summary>
    private CardSet Extreme(CardSet cards, bool lowest)
    {
        var deck = Deck;
        var best = -1;
        var tied = CardSet.Empty;
        for (var suit = CardSuit.Diamond; suit <= CardSuit.Spade; suit++)
        {
            var ofSuit = cards & deck.Suit(suit);
            if (ofSuit.IsEmpty) continue;
            var id = lowest ? ofSuit.LowestId : ofSuit.HighestId;
            var value = (int)deck.ValueOf(id);
            if (best < 0 || (lowest ? value < best : value > best))
            {
                best = value;
                tied = CardSet.Of(id);
            }
            else if (value == best)
            {
                tied |= CardSet.Of(id);
            }
        }
        return tied;
    }

    private Card CardAt(CardSet cards, int index)
    {
        var left = index;
        foreach (var id in _ctx.HandOrder)
        {
            if (cards.Contains(id) && left-- == 0) return _ctx.CardOf(id);
        }
        // Not all of the seat's hand: count in id order.
        left = index;
        foreach (var id in cards)
        {
            if (left-- == 0) return _ctx.CardOf(id);
        }
        return _ctx.CardOf(cards.LowestId);
    }
}

using Spades.Engine.Model;
using Spades.Framework.Randomness;

namespace Spades.Engine.AI;

/// <summary>
/// Picks among candidate cards: lowest, highest, or at random, breaking ties by the round's suit
/// priority (first listed suit wins).
/// </summary>
public sealed class CardPicker
{
    private readonly IReadOnlyList<CardSuit> _priority;
    private readonly IRandomSource _random;

    public CardPicker(IReadOnlyList<CardSuit> priority, IRandomSource random)
    {
        _priority = priority;
        _random = random;
    }

    public Card? FindLowestCard(IReadOnlyList<Card> cards)
    {
        if (cards.Count == 0) return null;
        var lowest = cards.Min(c => c.Value);
        return Random(cards.Where(c => c.Value == lowest).ToList(), _priority);
    }

    public Card? FindHighestCard(IReadOnlyList<Card> cards)
    {
        if (cards.Count == 0) return null;
        var highest = cards.Max(c => c.Value);
        return Random(cards.Where(c => c.Value == highest).ToList(), _priority);
    }

    /// <summary>
    /// A random card of the first suit in <paramref name="suitsOrder"/> that has any; when no listed
    /// suit has one, a random card of all. Null for no cards.
    /// </summary>
    public Card? Random(IReadOnlyList<Card> cards, IReadOnlyList<CardSuit> suitsOrder)
    {
        if (cards.Count == 0) return null;
        foreach (var suit in suitsOrder)
        {
            var ofSuit = cards.Where(c => c.Suit == suit).ToList();
            if (ofSuit.Count > 0) return RandomCard(ofSuit);
        }
        return RandomCard(cards);
    }

    /// <summary>A uniformly random card of the list; null for an empty list.</summary>
    public Card? RandomCard(IReadOnlyList<Card> cards) =>
        cards.Count == 0 ? null : cards[_random.Range(0, cards.Count)];
}

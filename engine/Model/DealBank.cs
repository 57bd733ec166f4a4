using Spades.Engine.Deck;
using Spades.Framework.Randomness;

namespace Spades.Engine.Model;

/// <summary>The card ids not yet dealt, in shuffled order; kept by the board from deal to deal.</summary>
internal sealed class DealBank
{
    private readonly int[] _ids = new int[StableShuffle.MaxItems];

    public int Count { get; private set; }

    /// <summary>The ids 0 to <paramref name="count"/> - 1 in the order of one draw each.</summary>
    public void Shuffle(int count, IRandomSource random)
    {
        Count = count;
        StableShuffle.Order(_ids.AsSpan(0, count), random);
    }

    public int TakeAt(int index)
    {
        var id = _ids[index];
        Count--;
        _ids.AsSpan(index + 1, Count - index).CopyTo(_ids.AsSpan(index));
        return id;
    }

    /// <summary>The first id in the bank of a card of that suit and value; -1 when none is left.</summary>
    public int Take(CardSuit suit, CardValue value, List<Card> cards)
    {
        for (var i = 0; i < Count; i++)
        {
            var card = cards[_ids[i]];
            if (card.Suit == suit && card.Value == value) return TakeAt(i);
        }
        return -1;
    }

    /// <summary>The bank's cards, in bank order, for the pickers that work on card lists.</summary>
    public List<Card> ToCards(List<Card> cards)
    {
        var list = new List<Card>(Count);
        for (var i = 0; i < Count; i++) list.Add(cards[_ids[i]]);
        return list;
    }

    /// <summary>Only the ids of these cards stay, in their order.</summary>
    public void Keep(List<Card> left)
    {
        Count = left.Count;
        for (var i = 0; i < Count; i++) _ids[i] = left[i].ID;
    }
}

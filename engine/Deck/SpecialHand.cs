using Spades.Engine.Model;
using Spades.Framework.Extensions;
using Spades.Framework.Randomness;

namespace Spades.Engine.Deck;

/// <summary>
/// The strong hand dealt to South after a bad run: 5 to 8 spades, two long suits with 1 or 2 Aces
/// and 1 or 2 Kings, at most one card of the short suit, the rest low cards of the long suits.
/// </summary>
public static class SpecialHand
{
    /// <summary>Picks the hand's cards from the bank (removing them) and returns them in pick order.</summary>
    public static List<Card> Pick(List<Card> bank, IRandomSource random)
    {
        var hand = new List<Card>();
        var suits = new[] { CardSuit.Diamond, CardSuit.Club, CardSuit.Heart }.Shuffle(random);
        var shortSuit = suits[0];
        var longSuits = new[] { suits[1], suits[2] };

        void PickTimes(int times, Func<Card, bool> match)
        {
            for (var i = 0; i < times && hand.Count < BoardData.TricksPerRound; i++) TryPick(bank, hand, match, random);
        }

        PickTimes(random.Range(0, 2), c => c.Suit == shortSuit);
        PickTimes(random.Range(1, 3), c => c.Value == CardValue.Ace && longSuits.Contains(c.Suit));
        PickTimes(random.Range(1, 3), c => c.Value == CardValue.King && longSuits.Contains(c.Suit));
        PickTimes(random.Range(5, 9), c => c.Suit == CardSuit.Spade);
        while (hand.Count < BoardData.TricksPerRound)
        {
            // The long suits always hold enough low cards; the fallback only keeps the hand full.
            if (!TryPick(bank, hand, c => c.Value < CardValue.King && longSuits.Contains(c.Suit), random)
                && !TryPick(bank, hand, _ => true, random)) break;
        }
        return hand;
    }

    private static bool TryPick(List<Card> bank, List<Card> hand, Func<Card, bool> match, IRandomSource random)
    {
        var candidates = bank.Where(match).ToList();
        if (candidates.Count == 0) return false;
        var card = candidates[random.Range(0, candidates.Count)];
        bank.Remove(card);
        hand.Add(card);
        return true;
    }
}

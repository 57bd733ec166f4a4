using Spades.Engine.Difficulty;
using Spades.Engine.Model;
using Spades.Framework.Randomness;

namespace Spades.Engine.AI;

/// <summary>The bots' bid: a count of sure tricks in the hand (or the simulated bid), then mistake, deduction and cap.</summary>
public static class BidEstimator
{
    public static int HintBidForPlayer(BoardData board, PlayerSide side, AiData aiData, bool applyDeduction,
        bool applyBiddingSimulationBased, IRandomSource random)
    {
        var simulated = board.GetSimulationBid(side);
        var bid = applyBiddingSimulationBased && simulated >= 0 ? simulated : CountHand(board.GetPlayerCards(side));

        // A mistake only ever overbids by one.
        if (aiData.WillMakeMistake(board.GetAiLevel(side), random)) bid += 1;
        if (applyDeduction) bid = Math.Max(0, bid - 2);

        var teamBid = board.GetTeamBid(board.GetPlayer(side)!.Team);
        // A team bid above 13 cannot come from real bids; never answer a negative bid (it would clear the bid).
        return Math.Max(0, Math.Min(bid, 13 - teamBid));
    }

    /// <summary>High spades, short-suit Aces and Kings, spade length beyond three, and a ruffing bonus.</summary>
    public static int CountHand(IReadOnlyList<Card> hand)
    {
        var perSuit = new int[4];
        foreach (var card in hand) perSuit[(int)card.Suit]++;

        var spades = hand.Where(c => c.Suit == CardSuit.Spade).ToList();
        var highSpades = spades.Count(c => c.Value > CardValue.Jack);
        var aces = hand.Count(c => c.Suit != CardSuit.Spade && c.Value == CardValue.Ace && perSuit[(int)c.Suit] < 7);
        var kings = hand.Count(c => c.Suit != CardSuit.Spade && c.Value == CardValue.King && perSuit[(int)c.Suit] < 5);
        var extraLength = Math.Max(0, spades.Count - Math.Max(3, highSpades));
        var count = highSpades + aces + kings + extraLength;

        var hasShortSuit = perSuit[(int)CardSuit.Diamond] < 2 || perSuit[(int)CardSuit.Club] < 2 || perSuit[(int)CardSuit.Heart] < 2;
        if (hasShortSuit && spades.Any(c => c.Value < CardValue.Queen)) count += 1;
        return count;
    }
}

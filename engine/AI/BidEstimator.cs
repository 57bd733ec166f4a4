using Spades.Engine.Deck;
using Spades.Engine.Difficulty;
using Spades.Engine.Model;
using Spades.Framework.Randomness;

namespace Spades.Engine.AI;

/// <summary>The bots' bid: a count of sure tricks in the hand (or the simulated bid), then mistake, deduction and cap.</summary>
public static class BidEstimator
{
    /// <summary>How many of the deck's top trumps count as sure tricks.</summary>
    public const int HighSpades = 3;

    public static int HintBidForPlayer(BoardData board, PlayerSide side, AiData aiData, bool applyDeduction,
        bool applyBiddingSimulationBased, IRandomSource random)
    {
        var simulated = board.GetSimulationBid(side);
        var bid = applyBiddingSimulationBased && simulated >= 0 ? simulated : CountHand(board.GetPlayerCards(side), board.GameType);

        // A mistake only ever overbids by one.
        if (aiData.WillMakeMistake(board.GetAiLevel(side), random)) bid += 1;
        if (applyDeduction) bid = Math.Max(0, bid - 2);

        var teamBid = board.GetTeamBid(board.GetPlayer(side)!.Team);
        // A team bid above 13 cannot come from real bids; never answer a negative bid (it would clear the bid).
        return Math.Max(0, Math.Min(bid, 13 - teamBid));
    }

    /// <summary>
    /// High spades (the deck's three top trumps: Queen, King and Ace of the standard deck), short-suit Aces
    /// and Kings, spade length beyond the seat's share of the spades, and a ruffing bonus.
    /// </summary>
    public static int CountHand(IReadOnlyList<Card> hand, GameType gameType)
    {
        var perSuit = new int[4];
        foreach (var card in hand) perSuit[(int)card.Suit]++;

        var lowestHigh = LowestHighSpade(gameType);
        var spades = hand.Where(c => c.Suit == CardSuit.Spade).ToList();
        var highSpades = spades.Count(c => c.Value >= lowestHigh);
        var aces = hand.Count(c => c.Suit != CardSuit.Spade && c.Value == CardValue.Ace && perSuit[(int)c.Suit] < 7);
        var kings = hand.Count(c => c.Suit != CardSuit.Spade && c.Value == CardValue.King && perSuit[(int)c.Suit] < 5);
        var extraLength = Math.Max(0, spades.Count - Math.Max(SpadeShare(gameType), highSpades));
        var count = highSpades + aces + kings + extraLength;

        var hasShortSuit = perSuit[(int)CardSuit.Diamond] < 2 || perSuit[(int)CardSuit.Club] < 2 || perSuit[(int)CardSuit.Heart] < 2;
        if (hasShortSuit && spades.Any(c => c.Value < lowestHigh)) count += 1;
        return count;
    }

    /// <summary>
    /// The third-highest spade of the table's deck, the lowest that counts as a sure trick. The joker decks
    /// hold two to four trumps above the Ace, so counting every spade above the Jack there would make both
    /// teams overbid and be set round after round.
    /// </summary>
    public static CardValue LowestHighSpade(GameType gameType)
    {
        var spades = DeckLayout.ValuesOf(gameType, CardSuit.Spade);
        return spades[spades.Count - HighSpades];
    }

    /// <summary>
    /// A seat's share of the deck's spades: 3 of the standard 13, 4 of the joker decks' 15 or 16.
    /// Only spades beyond it count as length.
    /// </summary>
    public static int SpadeShare(GameType gameType) => (DeckLayout.CountOf(gameType, CardSuit.Spade) + 2) / 4;
}

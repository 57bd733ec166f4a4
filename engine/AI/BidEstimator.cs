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
        var player = board.GetPlayer(side)!;
        var bid = applyBiddingSimulationBased && simulated >= 0 ? simulated : CountHand(player.Hand, board.GameType);

        // A mistake only ever overbids by one.
        if (aiData.WillMakeMistake(board.GetAiLevel(side), random)) bid += 1;
        if (applyDeduction) bid = Math.Max(0, bid - 2);

        var teamBid = board.GetTeamBid(player.Team);
        // A team bid above 13 cannot come from real bids; never answer a negative bid (it would clear the bid).
        return Math.Max(0, Math.Min(bid, 13 - teamBid));
    }

    /// <summary>
    /// High spades (the deck's three top trumps: Queen, King and Ace of the standard deck), short-suit Aces
    /// and Kings, spade length beyond the seat's share of the spades, and a ruffing bonus.
    /// </summary>
    public static int CountHand(CardSet hand, GameType gameType)
    {
        var deck = DeckBits.Of(gameType);
        var lowestHigh = LowestHighSpade(gameType);
        var spades = hand & deck.Spades;
        var highSpades = (spades & deck.AtLeast(lowestHigh)).Count;
        var count = highSpades;
        var hasShortSuit = false;
        foreach (var suit in SideSuits)
        {
            var length = (hand & deck.Suit(suit)).Count;
            if (length < 7 && hand.Contains(deck.IdOf(suit, CardValue.Ace))) count++;
            if (length < 5 && hand.Contains(deck.IdOf(suit, CardValue.King))) count++;
            hasShortSuit |= length < 2;
        }
        count += Math.Max(0, spades.Count - Math.Max(SpadeShare(gameType), highSpades));
        if (hasShortSuit && (spades & deck.Below(lowestHigh)).Any) count += 1;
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

    private static readonly CardSuit[] SideSuits = [CardSuit.Diamond, CardSuit.Club, CardSuit.Heart];
}

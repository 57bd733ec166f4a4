/*
 * Chooses a card when one card is on the trick, branching on a spade lead, a suit the seat can
 * follow, or a void. Within each branch the first matching rule wins, so the order of the tests is
 * part of the rules. Yield gives way to the nil play in nil mode, while Keep does not.
 * NilModeCheck looks up the tags (2-5-1), (2-2-1) and (2-2-2) to see that a nil partner is
 * covered, so changing them changes that decision.
 */
using Spades.Engine.Model;

namespace Spades.Engine.AI;

/// <summary>The second seat's rules (one card on the trick, so the led card is the winning one).</summary>
public static class SecondSeatRules
{
    public static Card? GetCard_SecondToPlay(MoveContext ctx)
    {
        var led = ctx.LeadingCard!;
        if (led.Suit == CardSuit.Spade) return SpadeLed(ctx, led);
        return ctx.HasSameSuitCards ? FollowSuit(ctx, led) : Void(ctx, led);
    }

    private static Card? SpadeLed(MoveContext ctx, Card led)
    {
        if (!ctx.HasSpadeCards) return ctx.Yield("(2-7)", ctx.Lowest(ctx.HandCards));
        var lowestSpade = ctx.Lowest(ctx.SpadeCards)!;
        // Past this line the seat holds a spade above the led one, so the later LowestAbove finds
        // a card.
        if ((ctx.SpadeCards & ctx.Deck.Above(led.Value)).IsEmpty) return ctx.Yield("(2-6)", lowestSpade);

        // The partner may still have to follow, so the highest spade gives the most room to duck,
        // even in nil mode.
        if (ctx.IsPartnerNilBid && !ctx.GetPartnerOutOfSuit(CardSuit.Spade))
            return ctx.Keep("(2-5-1)", ctx.Highest(ctx.SpadeCards));
        // The nil bidder led and is winning; going under leaves the trick with them. Against a
        // nine, a hand of 4 and queen plays the 4.
        if (ctx.IsPreviousPlayerNilBid && led.Value > CardValue.Five && lowestSpade.Value < led.Value)
            return ctx.Yield("(2-5-0)", lowestSpade);
        // Wins as cheaply as possible: over an 8, a hand of 5, jack and king plays the jack.
        if (!NextNilExposed(ctx, led, CardSuit.Spade))
            return ctx.Yield("(2-5)", ctx.LowestAbove(ctx.SpadeCards, led.Value));
        return ctx.Yield("(2-5-2)", lowestSpade);
    }

    private static Card? FollowSuit(MoveContext ctx, Card led)
    {
        var lowest = ctx.Lowest(ctx.SameSuitCards)!;
        if (ctx.IsPreviousPlayerNilBid && led.Value > CardValue.Five && lowest.Value < led.Value)
            return ctx.Yield("(2-1-0)", lowest);
        if (NextNilExposed(ctx, led, led.Suit)) return ctx.Yield("(2-1-1)", lowest);
        var master = ctx.Master(led.Suit);
        // The led card still counts as out, so holding the master means it beats that card.
        if (master is not null) return ctx.Yield("(2-1)", master);

        // Covers with a queen or lower. If only the king or ace is held, the set is empty, Yield
        // returns null and the lowest card is played below.
        if (ctx.IsPartnerNilBid && !ctx.GetPartnerOutOfSuit(led.Suit) && !IsHighestOutstanding(ctx, led))
        {
            var cover = ctx.Yield("(2-2-1)", ctx.Highest(ctx.SameSuitCards & ctx.Deck.Below(CardValue.King)));
            if (cover is not null) return cover;
        }
        return ctx.Yield("(2-2)", lowest);
    }

    private static Card? Void(MoveContext ctx, Card led)
    {
        // A partner void in the led suit may have to play a spade, so a jack or lower spade gives
        // them something to duck under.
        if (ctx.HasSpadeCards && ctx.IsPartnerNilBid && ctx.GetPartnerOutOfSuit(led.Suit)
            && !ctx.GetPartnerOutOfSuit(CardSuit.Spade))
        {
            var cover = ctx.Yield("(2-2-2)", ctx.Highest(ctx.SpadeCards & ctx.Deck.Below(CardValue.Queen)));
            if (cover is not null) return cover;
        }
        // Discarding instead of trumping leaves the low led card for the nil bidder to overtake.
        if (ctx.HasNonSpadeCards && NextNilExposed(ctx, led, led.Suit))
            return ctx.Yield("(2-2-3)", ctx.Lowest(ctx.NonSpadeCards));
        if (ctx.HasSpadeCards) return ctx.Yield("(2-3)", ctx.Lowest(ctx.SpadeCards));
        return ctx.Yield("(2-4)", ctx.Lowest(ctx.HandCards));
    }

    /// <summary>The next seat bid nil, the card to beat is low and the nil bidder may still have to follow.</summary>
    internal static bool NextNilExposed(MoveContext ctx, Card toBeat, CardSuit suit) =>
        ctx.IsNextPlayerNilBid && toBeat.Value <= CardValue.Ten && !ctx.GetPlayerOutOfSuit(ctx.NextPlayer!.Side, suit);

    /// <summary>Whether the card is the highest of its suit among every card not in a completed trick.</summary>
    private static bool IsHighestOutstanding(MoveContext ctx, Card card)
    {
        // The card itself is on the current trick and so is in this set: a queen qualifies once
        // king and ace are in completed tricks.
        var outstanding = ctx.Deck.Suit(card.Suit) - ctx.PlayedCards;
        return outstanding.Any && ctx.Deck.ValueOf(outstanding.HighestId) == card.Value;
    }
}

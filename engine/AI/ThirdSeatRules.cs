/*
 * Chooses a card when two are on the trick. A spade lead has its own rules; otherwise the choice
 * depends on whether the seat can follow suit and on IsOpponentLeads, which tells who is winning
 * the trick and is also true throughout Solo. The first matching rule wins, so the tests must keep
 * their order. The tags (3-1-1), (3-10-1) and (3-14) are read by NilModeCheck as covering a nil
 * partner.
 */
using Spades.Engine.Model;

namespace Spades.Engine.AI;

/// <summary>The third seat's rules (two cards on the trick; outside Solo the partner led).</summary>
public static class ThirdSeatRules
{
    public static Card? GetCard_ThirdToPlay(MoveContext ctx)
    {
        var led = ctx.LeadingCard!;
        var winner = ctx.WinnerCard!;
        if (led.Suit == CardSuit.Spade) return SpadeLed(ctx, winner);
        if (ctx.HasSameSuitCards)
            return ctx.IsOpponentLeads ? FollowOpponentWinning(ctx, led, winner) : FollowPartnerWinning(ctx, led, winner);
        if (ctx.IsOpponentLeads)
        {
            var card = winner.Suit == led.Suit ? VoidOpponentWinsInSuit(ctx, winner) : VoidOpponentTrumped(ctx, winner);
            // Null comes back from a trumped trick when the hand has only spades and none beats
            // the winner; the last method then plays the lowest spade.
            if (card is not null) return card;
        }
        return VoidPartnerWinning(ctx, led, winner);
    }

    private static Card? SpadeLed(MoveContext ctx, Card winner)
    {
        if (!ctx.HasSpadeCards) return ctx.Yield("(3-13)", ctx.Lowest(ctx.HandCards));
        var lowestSpade = ctx.Lowest(ctx.SpadeCards)!;
        if (!ctx.IsOpponentLeads) return ctx.Yield("(3-12)", lowestSpade);
        // A nil opponent is winning, so ducking leaves them the trick that breaks the nil.
        if (ctx.IsOpponentLeadingBidNIL && lowestSpade.Value < winner.Value) return ctx.Yield("(3-10-0)", lowestSpade);
        // An opponent already beats the nil partner's card, so no high spade is needed to protect
        // the partner.
        if (ctx.IsPartnerNilBid) return ctx.Yield("(3-10-1)", lowestSpade);
        if (SecondSeatRules.NextNilExposed(ctx, winner, winner.Suit)) return ctx.Yield("(3-10-2)", lowestSpade);
        // Takes the trick at the least cost: over a 9, a hand of 4, jack and ace plays the jack.
        var over = ctx.LowestAbove(ctx.SpadeCards, winner.Value);
        if (over is not null) return ctx.Yield("(3-10)", over);
        return ctx.Yield("(3-11)", lowestSpade);
    }

    private static Card? FollowOpponentWinning(MoveContext ctx, Card led, Card winner)
    {
        var lowest = ctx.Lowest(ctx.SameSuitCards)!;
        if (ctx.IsOpponentLeadingBidNIL && lowest.Value < winner.Value) return ctx.Yield("(3-1-0)", lowest);
        if (ctx.IsPartnerNilBid) return ctx.Yield("(3-1-1)", lowest);
        // The suit test matters: once the trick is trumped, a nil bidder who follows suit cannot
        // win it, so there is no reason to hold back for them.
        if (winner.Suit == led.Suit && SecondSeatRules.NextNilExposed(ctx, winner, winner.Suit))
            return ctx.Yield("(3-1-2)", lowest);
        var master = ctx.Master(led.Suit);
        // Even the master loses to a spade, so it is spent only while the led suit is winning.
        if (master is not null && winner.Suit == led.Suit) return ctx.Yield("(3-1)", master);
        return ctx.Yield("(3-2)", lowest);
    }

    private static Card? FollowPartnerWinning(MoveContext ctx, Card led, Card winner)
    {
        if (ctx.IsPartnerNilBid)
        {
            // Takes the trick off the nil partner with the cheapest higher card, and does so in
            // nil mode too. With the partner's 8 winning, a hand of 10 and queen plays the 10;
            // with nothing higher, the ordinary rules below apply.
            var cover = ctx.Keep("(3-14)", ctx.LowestAbove(ctx.SameSuitCards, winner.Value));
            if (cover is not null) return cover;
        }
        var lowest = ctx.Lowest(ctx.SameSuitCards)!;
        var master = ctx.Master(led.Suit);
        if (master is null) return ctx.Yield("(3-5)", lowest);

        // The partner's led card is its master below ours: it already wins, keep ours.
        var partnerBelowOurs = ctx.Master(led.Suit, ctx.PartnerCards, master.Value - 1);
        // Holding the ace when the partner leads the king, the search capped at king finds that
        // king, so the ace is saved. Had the partner led the queen with the king still out, the
        // ace would be played. Comparing ids ensures the partner led that very card and does not
        // merely hold it.
        if (partnerBelowOurs is not null && partnerBelowOurs.ID == led.ID) return ctx.Yield("(3-4)", lowest);
        if (!(winner.Suit == led.Suit && SecondSeatRules.NextNilExposed(ctx, winner, winner.Suit)))
            return ctx.Yield("(3-3)", master);
        return ctx.Yield("(3-3-0)", lowest);
    }

    private static Card? VoidOpponentWinsInSuit(MoveContext ctx, Card winner)
    {
        // A nil opponent winning with a six or higher is left the trick by a discard; on a lower
        // card the seat trumps as usual.
        if (ctx.IsOpponentLeadingBidNIL && winner.Value > CardValue.Five && ctx.HasNonSpadeCards)
            return ctx.Yield("(3-6-1)", ctx.Lowest(ctx.NonSpadeCards));
        if (ctx.HasSpadeCards) return ctx.Yield("(3-6)", ctx.Lowest(ctx.SpadeCards));
        return ctx.Yield("(3-7)", ctx.Lowest(ctx.HandCards));
    }

    private static Card? VoidOpponentTrumped(MoveContext ctx, Card winner)
    {
        if (ctx.IsOpponentLeadingBidNIL && ctx.HasNonSpadeCards) return ctx.Yield("(3-8-1)", ctx.Lowest(ctx.NonSpadeCards));
        // Overtrumps with the smallest spade that wins: over a 6, a hand of 3, 9 and queen plays
        // the 9. Failing that, a non-spade is discarded to save the spades.
        var over = ctx.LowestAbove(ctx.SpadeCards, winner.Value);
        if (over is not null) return ctx.Yield("(3-8)", over);
        if (ctx.HasNonSpadeCards) return ctx.Yield("(3-9)", ctx.Lowest(ctx.NonSpadeCards));
        return null;
    }

    private static Card? VoidPartnerWinning(MoveContext ctx, Card led, Card winner)
    {
        // The partner's card on the trick still counts as in their hand, so this can match the led
        // card. If it is the highest of its suit still out, trumping is wasteful and a spade goes
        // only when nothing else is held.
        var partnerMaster = ctx.Master(led.Suit, ctx.PartnerCards, ctx.MaxCardValue(led.Suit));
        if (partnerMaster is not null && partnerMaster.ID == led.ID)
            return ctx.Yield("(3-17)", ctx.Lowest(ctx.HasNonSpadeCards ? ctx.NonSpadeCards : ctx.SpadeCards));
        if (ctx.HasSpadeCards)
        {
            // The partner's card could still be beaten, so the seat normally trumps. It discards
            // instead when the next seat's nil may be forced over a winning card of ten or lower.
            var exception = ctx.HasNonSpadeCards && SecondSeatRules.NextNilExposed(ctx, winner, winner.Suit);
            return exception
                ? ctx.Yield("(3-18-0)", ctx.Lowest(ctx.NonSpadeCards))
                : ctx.Yield("(3-18)", ctx.Lowest(ctx.SpadeCards));
        }
        return ctx.Yield("(3-19)", ctx.Lowest(ctx.NonSpadeCards));
    }
}

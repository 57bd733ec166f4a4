/*
 * Picks the card that completes a trick, when the seat can already tell whether its card will win.
 * GetCard_FourthToPlay splits on the led suit, on whether the seat can follow it, and on which
 * side is winning, then hands over to one private method per case. Those methods win as cheaply as
 * possible or throw the lowest card, and bend that for nil bids: a nil partner is overtaken, a nil
 * opponent is left winning.
 */
using Spades.Engine.Model;

namespace Spades.Engine.AI;

/// <summary>The fourth seat's rules (three cards on the trick; outside Solo the partner played second).</summary>
public static class FourthSeatRules
{
    public static Card? GetCard_FourthToPlay(MoveContext ctx)
    {
        var led = ctx.LeadingCard!;
        var winner = ctx.WinnerCard!;
        // Spade leads go first, so the later branches can take a winner outside the led suit to be
        // a trump.
        if (led.Suit == CardSuit.Spade) return SpadeLed(ctx, winner);
        if (ctx.HasSameSuitCards) return FollowSuit(ctx, led, winner);
        if (!ctx.IsOpponentLeads) return VoidPartnerWinning(ctx, winner);
        return winner.Suit == led.Suit ? VoidOpponentWinsInSuit(ctx) : VoidOpponentTrumped(ctx, winner);
    }

    private static Card? SpadeLed(MoveContext ctx, Card winner)
    {
        if (!ctx.HasSpadeCards) return ctx.Yield("(4-13)", ctx.Lowest(ctx.HandCards));
        var lowestSpade = ctx.Lowest(ctx.SpadeCards)!;
        // The cheapest winning spade: against a Nine, a hand of Five, Ten and King gives the Ten.
        var over = ctx.LowestAbove(ctx.SpadeCards, winner.Value);
        if (ctx.IsOpponentLeads)
        {
            // Never save a nil opponent: play low and let the cards fall.
            if (ctx.IsOpponentLeadingBidNIL) return ctx.Keep("(4-10-1)", lowestSpade);
            if (over is not null) return ctx.Yield("(4-10)", over);
            return ctx.Yield("(4-11)", lowestSpade);
        }
        // The partner is winning despite a nil bid, so the seat takes the trick over if it can.
        if (ctx.IsPartnerNilBid && over is not null) return ctx.Keep("(4-16)", over);
        return ctx.Yield("(4-12)", lowestSpade);
    }

    private static Card? FollowSuit(MoveContext ctx, Card led, Card winner)
    {
        var lowest = ctx.Lowest(ctx.SameSuitCards)!;
        if (!ctx.IsOpponentLeads)
        {
            // Covering works only while the partner wins in the led suit; once the partner has
            // trumped, no card of that suit can beat it.
            if (ctx.IsPartnerNilBid && winner.Suit == led.Suit)
            {
                var cover = ctx.Keep("(4-17)", ctx.LowestAbove(ctx.SameSuitCards, winner.Value));
                if (cover is not null) return cover;
            }
            return ctx.Yield("(4-3)", lowest);
        }
        // The trick is trumped, so even the highest card of the led suit would lose; give up the
        // lowest.
        if (winner.Suit != led.Suit) return ctx.Yield("(4-14)", lowest);
        if (ctx.IsOpponentLeadingBidNIL) return ctx.Keep("(4-1-1)", lowest);
        var over = ctx.LowestAbove(ctx.SameSuitCards, winner.Value);
        if (over is not null) return ctx.Yield("(4-1)", over);
        return ctx.Yield("(4-2)", lowest);
    }

    private static Card? VoidOpponentWinsInSuit(MoveContext ctx)
    {
        if (ctx.IsOpponentLeadingBidNIL && ctx.HasNonSpadeCards) return ctx.Yield("(4-4-1)", ctx.Lowest(ctx.NonSpadeCards));
        // An opponent already holds the trick, so the partner's nil is not at risk here and no
        // trump is spent.
        if (ctx.IsPartnerNilBid && ctx.HasNonSpadeCards) return ctx.Yield("(4-4-2)", ctx.Lowest(ctx.NonSpadeCards));
        if (ctx.HasSpadeCards) return ctx.Yield("(4-4)", ctx.Lowest(ctx.SpadeCards));
        return ctx.Yield("(4-5)", ctx.Lowest(ctx.HandCards));
    }

    private static Card? VoidOpponentTrumped(MoveContext ctx, Card winner)
    {
        if (ctx.IsOpponentLeadingBidNIL)
            return ctx.Keep("(4-6-1)", ctx.Lowest(ctx.HasNonSpadeCards ? ctx.NonSpadeCards : ctx.SpadeCards));
        if (ctx.IsPartnerNilBid && ctx.HasNonSpadeCards) return ctx.Yield("(4-6-2)", ctx.Lowest(ctx.NonSpadeCards));
        // Here the winner is a spade, so only a higher one helps: over a Six, a hand of Four, Nine
        // and Queen gives the Nine.
        var over = ctx.LowestAbove(ctx.SpadeCards, winner.Value);
        if (over is not null) return ctx.Yield("(4-6)", over);
        if (ctx.HasNonSpadeCards) return ctx.Yield("(4-7)", ctx.Lowest(ctx.NonSpadeCards));
        return ctx.Yield("(4-8)", ctx.Lowest(ctx.SpadeCards));
    }

    private static Card? VoidPartnerWinning(MoveContext ctx, Card winner)
    {
        if (ctx.IsPartnerNilBid)
        {
            // The seat is void in the led suit, so this finds a card only if the partner trumped.
            // If the partner wins in the led suit it is null, and the lowest spade is enough to
            // take over.
            var overInSuit = ctx.LowestAbove(ctx.CardsOf(winner.Suit), winner.Value);
            var cover = ctx.Keep("(4-15)", overInSuit ?? ctx.Lowest(ctx.SpadeCards));
            if (cover is not null) return cover;
        }
        return ctx.Yield("(4-9)", ctx.Lowest(ctx.HasNonSpadeCards ? ctx.NonSpadeCards : ctx.SpadeCards));
    }
}

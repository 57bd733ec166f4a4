/*
 * Picks a card meant to lose the trick: low on a lead, otherwise the highest that still stays
 * under the winning card. GetCard_Nil splits on whether the trick is empty, and MoveContext.Yield
 * calls it in place of an ordinary rule's card while nil mode is on. Choices go through
 * ctx.PlayCard, so a dry run records only the tag and leaves the card untouched.
 */
using Spades.Engine.Model;

namespace Spades.Engine.AI;

/// <summary>The play of a seat that wants no trick: its own nil, or any seat in nil mode.</summary>
public static class NilPlay
{
    public static Card? GetCard_Nil(MoveContext ctx) =>
        ctx.IsLeading ? GetCardFirstToPlay(ctx) : GetCardNotFirstToPlay(ctx);

    public static Card? GetCardFirstToPlay(MoveContext ctx)
    {
        // A spade is led only from a hand with nothing else, because it beats every other suit.
        if (ctx.HasNonSpadeCards)
        {
            var lowest = LowestValueCards(ctx, ctx.NonSpadeCards);
            if (lowest.Count == 1) return ctx.PlayCard("(1-NIL-1)", ctx.CardOf(lowest.LowestId));
            // Several suits tie for the lowest value, such as the threes of clubs and hearts, so
            // the pick weighs the board's suit priority.
            return ctx.PlayCard("(1-NIL-2)", ctx.Picker.Random(lowest, ctx.Board.SuitsPriority)!);
        }
        if (ctx.HasSpadeCards) return ctx.PlayCard("(1-NIL-3)", ctx.Lowest(ctx.SpadeCards)!);
        var any = ctx.Picker.RandomCard(ctx.HandCards);
        return any is null ? null : ctx.PlayCard("(1-NIL-Random)", any);
    }

    public static Card? GetCardNotFirstToPlay(MoveContext ctx)
    {
        var led = ctx.LeadingCard!;
        var winner = ctx.WinnerCard!;
        var deck = ctx.Deck;
        if (ctx.HasSameSuitCards)
        {
            // Duck under the winning card; once the suit is trumped any card of it is safe.
            var limit = winner.Suit == led.Suit ? winner.Value : ctx.MaxCardValue(led.Suit);
            // With a nine winning and 4, 7 and jack in hand, this gives the 7, shedding the
            // highest card that still loses.
            var under = ctx.Highest(ctx.SameSuitCards & deck.AtMost(limit));
            if (under is not null) return ctx.PlayCard("(234-NIL-1)", under);
            // Every card held beats the winner here. Before the last seat a low card may still be
            // overtaken; the last seat takes the trick regardless, so it gets rid of its highest.
            return ctx.TrickCount < 3
                ? ctx.PlayCard("(234-NIL-5)", ctx.Lowest(ctx.SameSuitCards)!)
                : ctx.PlayCard("(234-NIL-2)", ctx.Highest(ctx.SameSuitCards)!);
        }
        // Void in the led suit, a spade under the winning spade still loses, so the highest such
        // spade goes first.
        if (ctx.TrickWithSpades && ctx.HasSpadeCards)
        {
            var under = ctx.Highest(ctx.SpadeCards & deck.Below(winner.Value));
            if (under is not null) return ctx.PlayCard("(234-NIL-6)", under);
        }
        // Neither the led suit nor a spade, this card cannot win, which makes it the moment to
        // drop a high one.
        if (ctx.HasNonSpadeCards) return ctx.PlayCard("(234-NIL-3)", ctx.Highest(ctx.NonSpadeCards)!);
        if (ctx.HasSpadeCards) return ctx.PlayCard("(234-NIL-4)", ctx.Lowest(ctx.SpadeCards)!);
        var any = ctx.Picker.RandomCard(ctx.HandCards);
        return any is null ? null : ctx.PlayCard("(234-NIL-Random)", any);
    }

    // Every card of the set whose value is the lowest of the set (at most one a suit).
    private static CardSet LowestValueCards(MoveContext ctx, CardSet cards)
    {
        // The first pass finds the lowest value, the second collects the cards having it. This
        // relies on ids rising with value within a suit; an empty set gives an empty result.
        var lowest = int.MaxValue;
        foreach (var suit in Card.Suits)
        {
            var ofSuit = cards & ctx.Deck.Suit(suit);
            if (ofSuit.Any) lowest = Math.Min(lowest, (int)ctx.Deck.ValueOf(ofSuit.LowestId));
        }
        var tied = CardSet.Empty;
        foreach (var suit in Card.Suits)
        {
            var ofSuit = cards & ctx.Deck.Suit(suit);
            if (ofSuit.Any && (int)ctx.Deck.ValueOf(ofSuit.LowestId) == lowest) tied |= CardSet.Of(ofSuit.LowestId);
        }
        return tied;
    }
}

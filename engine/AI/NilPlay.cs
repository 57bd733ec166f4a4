using Spades.Engine.Model;

namespace Spades.Engine.AI;

/// <summary>The play of a seat that wants no trick: its own nil, or any seat in nil mode.</summary>
public static class NilPlay
{
    public static Card? GetCard_Nil(MoveContext ctx) =>
        ctx.IsLeading ? GetCardFirstToPlay(ctx) : GetCardNotFirstToPlay(ctx);

    public static Card? GetCardFirstToPlay(MoveContext ctx)
    {
        if (ctx.HasNonSpadeCards)
        {
            var lowestValue = ctx.NonSpadeCards.Min(c => c.Value);
            var lowest = ctx.NonSpadeCards.Where(c => c.Value == lowestValue).ToList();
            if (lowest.Count == 1) return ctx.PlayCard("(1-NIL-1)", lowest[0]);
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
        if (ctx.HasSameSuitCards)
        {
            // Duck under the winning card; once the suit is trumped any card of it is safe.
            var limit = winner.Suit == led.Suit ? winner.Value : ctx.MaxCardValue(led.Suit);
            var under = ctx.Highest(ctx.SameSuitCards.Where(c => c.Value <= limit).ToList());
            if (under is not null) return ctx.PlayCard("(234-NIL-1)", under);
            return ctx.TrickCards.Count < 3
                ? ctx.PlayCard("(234-NIL-5)", ctx.Lowest(ctx.SameSuitCards)!)
                : ctx.PlayCard("(234-NIL-2)", ctx.Highest(ctx.SameSuitCards)!);
        }
        if (ctx.TrickWithSpades && ctx.HasSpadeCards)
        {
            var under = ctx.Highest(ctx.SpadeCards.Where(c => c.Value < winner.Value).ToList());
            if (under is not null) return ctx.PlayCard("(234-NIL-6)", under);
        }
        if (ctx.HasNonSpadeCards) return ctx.PlayCard("(234-NIL-3)", ctx.Highest(ctx.NonSpadeCards)!);
        if (ctx.HasSpadeCards) return ctx.PlayCard("(234-NIL-4)", ctx.Lowest(ctx.SpadeCards)!);
        var any = ctx.Picker.RandomCard(ctx.HandCards);
        return any is null ? null : ctx.PlayCard("(234-NIL-Random)", any);
    }
}

/*
 * Rolls the seat's chance of a mistake and, on a hit, tags and returns a random card from one
 * legal set; null means no mistake or no card drawn.
 */
using Spades.Engine.Model;

namespace Spades.Engine.AI;

/// <summary>The configured mistake: a random legal card instead of the rules' choice.</summary>
public static class MistakePlay
{
    public const string MoveId = "random";

    public static Card? GetCard_Mistake(MoveContext ctx)
    {
        if (!ctx.AiData.WillMakeMistake(ctx.Board.GetAiLevel(ctx.Player.Side), ctx.Random)) return null;
        CardSet candidates;
        // A leader has no same-suit cards, so leads and voids share the later branches.
        if (ctx.HasSameSuitCards) candidates = ctx.SameSuitCards;
        else if (ctx.Board.SpadesBroken) candidates = ctx.HandCards;
        else if (ctx.HasNonSpadeCards) candidates = ctx.NonSpadeCards;
        else candidates = ctx.SpadeCards;
        var card = ctx.Picker.RandomCard(candidates);
        return card is null ? null : ctx.PlayCard(MoveId, card);
    }
}

using Spades.Engine.Model;

namespace Spades.Engine.AI;

/// <summary>
/// With a nil-bidding partner: a suit whose every card is in the seat's hand or in completed tricks
/// cannot be held by the partner, so the partner is marked void in it for the rest of the round.
/// </summary>
public static class PartnerVoidMarker
{
    public static void SetPartnerOutOfSuits(MoveContext ctx)
    {
        if (ctx.Partner is null || !ctx.IsPartnerNilBid) return;
        var partnerVoids = ctx.Board.GetOutOfSuit(ctx.Partner.Side);
        foreach (var suit in Card.Suits)
        {
            if (partnerVoids[(int)suit]) continue;
            var ofSuit = ctx.Deck.Suit(suit);
            var seen = (ctx.HandCards & ofSuit).Count + (ctx.PlayedCards & ofSuit).Count;
            if (seen == ofSuit.Count) partnerVoids[(int)suit] = true;
        }
    }
}

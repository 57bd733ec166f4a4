using System.Numerics;
using Spades.Engine.Model;
using Spades.Table.Board;

namespace Spades.TestSupport.Table;

/// <summary>
/// Sends cards to their slots the way the match flow's board choreography does: a card on the
/// trick to its seat's played-card slot, a card in hand to its hand slot, lifted when playable
/// (South) or shown (a bot), more when recommended or selected.
/// </summary>
public sealed class BotCardPlacement(UIView_Board view, Func<BoardData> board, Func<bool> confirmCard)
{
    public void Place(Player player, int cardId, int index = -1)
    {
        var data = board();
        if (index == -1) index = player.Cards.TakeWhile(id => id != cardId).Count(id => data.Cards[id].IsInHand);
        var card = data.Cards[cardId];
        if (card.IsInStock) return;
        var target = card.IsOnBoard ? view.BoardCardHolder(player.Side) : view.GetTargetHolderByIndex(player.Side, index);
        if (target is null) return;

        var lifted = card.IsInHand && (player.IsLocalPlayer ? card.IsInteractable : card.IsOpened);
        var offset = lifted ? player.CardOffset * TableLayout.CardOffsetUnit : Vector3.Zero;
        if (card.IsRecommended) offset *= confirmCard() ? 3 : 2;
        else if (confirmCard() && card.IsSelected) offset *= 2;

        var scale = view.CardsParent.LossyScale.X;
        // Side rows are turned as a whole, so the slot's own turn is its world turn.
        card.SetPosition(target.Position + offset * scale);
        card.SetRotation(new Vector3(0, 0, target.EulerAnglesWorld.Z));
        if (card.IsInHand && player.BidPlaced) card.SetSortingOrder(Card.DefaultSortingOrder);
    }

    public void PlaceHand(Player player)
    {
        foreach (var id in player.Cards.ToList()) Place(player, id);
    }

    public void PlaceAll()
    {
        foreach (var player in board().GetPlayers()) PlaceHand(player);
    }
}

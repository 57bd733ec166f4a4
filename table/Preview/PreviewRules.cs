using Spades.Engine.Model;

namespace Spades.Table.Preview;

/// <summary>Which of South's cards may be played now, for previews that mark playable cards.</summary>
public static class PreviewRules
{
    public static List<Card> PlayableCards(BoardData board, Player player, IReadOnlyList<Card> trick)
    {
        var hand = player.Cards.Select(id => board.Cards[id]).Where(c => c.IsInHand).ToList();
        if (trick.Count > 0)
        {
            var follow = hand.Where(c => c.Suit == trick[0].Suit).ToList();
            return follow.Count > 0 ? follow : hand;
        }
        var nonSpades = hand.Where(c => c.Suit != CardSuit.Spade).ToList();
        return board.SpadesBroken || nonSpades.Count == 0 ? hand : nonSpades;
    }
}

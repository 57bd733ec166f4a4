using Spades.Engine.Model;

namespace Spades.Table.PowerUp.Effects;

/// <summary>The board choreography the card peek needs: turn a suit of the other hands face up or back, and lay the cards again.</summary>
public interface ICardsPeek
{
    /// <summary>Returns how many cards it set.</summary>
    int SetCardsOpenedBySuit(CardSuit suit, bool state);

    void NormalizeCardsViews();
}

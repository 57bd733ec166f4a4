namespace Spades.Engine.Model;

/// <summary>A suit and value naming a card to force into a hand at the deal.</summary>
public sealed class CardData
{
    public CardData()
    {
    }

    public CardData(Card card)
    {
        Suit = card.Suit;
        Value = card.Value;
    }

    public CardData(CardValue value, CardSuit suit)
    {
        Value = value;
        Suit = suit;
    }

    public CardSuit Suit { get; set; }
    public CardValue Value { get; set; }

    public override string ToString() => CardExtensions.ToCardString(Value, Suit);
}

namespace Spades.Table.PowerUp;

/// <summary>The one payment mark a power-up button shows.</summary>
public enum PowerUpPaymentMark
{
    None,
    Ad,
    Spades,
    Counter,
}

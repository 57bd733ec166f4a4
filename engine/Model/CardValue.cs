namespace Spades.Engine.Model;

/// <summary>Card ranks; 15 to 18 exist only as spades of the joker tables and outrank the Ace.</summary>
public enum CardValue
{
    Two = 2,
    Three = 3,
    Four = 4,
    Five = 5,
    Six = 6,
    Seven = 7,
    Eight = 8,
    Nine = 9,
    Ten = 10,
    Jack = 11,
    Queen = 12,
    King = 13,
    Ace = 14,
    TwoDeuce = 15,
    TwoDeuceDeuce = 16,
    JokerLittle = 17,
    JokerBig = 18,
}

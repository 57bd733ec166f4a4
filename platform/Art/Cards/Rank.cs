using Spades.Platform.Art.Canvas;
namespace Spades.Platform.Art.Cards;

/// <summary>A card's value as the art knows it; the numbers are the game's own card values.</summary>
public enum Rank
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

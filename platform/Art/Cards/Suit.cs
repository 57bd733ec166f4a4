using Spades.Platform.Art.Canvas;
namespace Spades.Platform.Art.Cards;

/// <summary>A card's suit as the art knows it; the numbers are the game's own suit numbers.</summary>
public enum Suit
{
    Diamond = 0,
    Club = 1,
    Heart = 2,
    Spade = 3,
}

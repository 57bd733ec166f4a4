using Spades.Platform.Art.Canvas;
namespace Spades.Platform.Art.Cards;

/// <summary>The symbol in a card back's central medallion.</summary>
public enum BackEmblem
{
    Spade = 0,
    FourSuits = 1,
    Club = 2,
    Diamond = 3,
    Crown = 4,
    Star = 5,
}

namespace Spades.Meta.Themes.Art;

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

using Spades.Platform.Art.Canvas;
namespace Spades.Platform.Art.Cards;

public static class Suits
{
    /// <summary>In the game's suit order.</summary>
    public static IReadOnlyList<Suit> All { get; } = [Suit.Diamond, Suit.Club, Suit.Heart, Suit.Spade];
}

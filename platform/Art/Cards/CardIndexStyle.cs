using Spades.Platform.Art.Canvas;
namespace Spades.Platform.Art.Cards;

public enum CardIndexStyle
{
    /// <summary>Value and suit in two opposite corners, pips in the standard arrangements.</summary>
    Classic = 0,

    /// <summary>A large value and suit in the top corner and one large suit symbol: readable at a glance.</summary>
    Large = 1,
}

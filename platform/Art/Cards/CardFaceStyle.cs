using Spades.Platform.Art.Canvas;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Cards;

/// <summary>The look of one card face theme: index layout and suit colours.</summary>
public sealed record CardFaceStyle(string Id, CardIndexStyle Index, Rgba Diamond, Rgba Club, Rgba Heart, Rgba Spade)
{
    public Rgba ColorOf(Suit suit) => suit switch
    {
        Suit.Diamond => Diamond,
        Suit.Club => Club,
        Suit.Heart => Heart,
        _ => Spade,
    };
}

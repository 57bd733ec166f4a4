using Spades.Engine.Model;
using Spades.Platform.Ui.Rendering;

namespace Spades.Meta.Themes.Art;

/// <summary>The look of one card face theme: index layout and suit colours.</summary>
public sealed record CardFaceStyle(string Id, CardIndexStyle Index, Rgba Diamond, Rgba Club, Rgba Heart, Rgba Spade)
{
    public Rgba ColorOf(CardSuit suit) => suit switch
    {
        CardSuit.Diamond => Diamond,
        CardSuit.Club => Club,
        CardSuit.Heart => Heart,
        _ => Spade,
    };
}

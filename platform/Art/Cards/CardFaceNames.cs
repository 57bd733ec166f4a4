using System.Globalization;

namespace Spades.Platform.Art.Cards;

/// <summary>Sprite names of a card face atlas.</summary>
public static class CardFaceNames
{
    public const string Glow = "glow";

    /// <summary>"{suit}_{value}" in lower case: spade_14 is the ace of spades, spade_18 the big joker.</summary>
    public static string Of(Suit suit, Rank value) =>
        string.Create(CultureInfo.InvariantCulture, $"{suit}_{(int)value}").ToLowerInvariant();
}

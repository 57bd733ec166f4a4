using Spades.Engine.Model;
using Spades.Platform.Art.Cards;

namespace Spades.Meta.Themes;

/// <summary>Sprite names of a card face atlas.</summary>
public static class CardFaceKey
{
    public const string Glow = CardFaceNames.Glow;

    /// <summary>"{suit}_{value}" in lower case: spade_14 is the ace of spades, spade_18 the big joker.</summary>
    public static string AtlasName(CardSuit suit, CardValue value) => CardFaceNames.Of((Suit)suit, (Rank)value);

    /// <summary>The key an open card shows: the high deuces wear the faces of the two of spades and of diamonds.</summary>
    public static string ForCard(CardSuit suit, CardValue value) => value switch
    {
        CardValue.TwoDeuce => AtlasName(CardSuit.Spade, CardValue.Two),
        CardValue.TwoDeuceDeuce => AtlasName(CardSuit.Diamond, CardValue.Two),
        _ => AtlasName(suit, value),
    };

    /// <summary>"glow", then every suit and value in value order: the 69 keys a loaded card face holds.</summary>
    public static IReadOnlyList<string> AllKeys { get; } =
        [Glow, .. Card.AllSuits.SelectMany(suit => Card.AllValues.Select(value => AtlasName(suit, value)))];
}

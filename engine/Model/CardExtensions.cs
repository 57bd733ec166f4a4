using System.Globalization;

namespace Spades.Engine.Model;

/// <summary>The short text form of a card used by the deal presets: value text then suit letter ("10S", "AH").</summary>
public static class CardExtensions
{
    public static string CardValueToString(CardValue value) => value switch
    {
        <= CardValue.Ten => ((int)value).ToString(CultureInfo.InvariantCulture),
        CardValue.Jack => "J",
        CardValue.Queen => "Q",
        CardValue.King => "K",
        // The joker-table spades have no letter of their own and read as Aces.
        _ => "A",
    };

    public static string CardSuitToString(CardSuit suit) => suit switch
    {
        CardSuit.Diamond => "D",
        CardSuit.Club => "C",
        CardSuit.Heart => "H",
        _ => "S",
    };

    public static CardValue StringToCardValue(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) && number is >= 2 and <= 10)
            return (CardValue)number;
        return text.ToUpperInvariant() switch
        {
            "J" => CardValue.Jack,
            "Q" => CardValue.Queen,
            "K" => CardValue.King,
            _ => CardValue.Ace,
        };
    }

    /// <summary>The letter is matched as given (not upper-cased); anything unknown is a spade.</summary>
    public static CardSuit StringToCardSuit(string text) => text switch
    {
        "C" => CardSuit.Club,
        "H" => CardSuit.Heart,
        "D" => CardSuit.Diamond,
        _ => CardSuit.Spade,
    };

    public static string ToCardString(CardValue value, CardSuit suit) => CardValueToString(value) + CardSuitToString(suit);

    public static string ToCardString(this Card card) => ToCardString(card.Value, card.Suit);
}

using Spades.Engine.Model;

namespace Spades.Engine.Deck;

/// <summary>
/// The 52-card deck of each table variant. Cards go suit by suit (Diamond, Club, Heart, Spade) and
/// by ascending value within a suit, so a card's id is its position. The joker tables drop low
/// deuces and add high spades (deuces and jokers) that outrank the Ace.
/// </summary>
public static class DeckLayout
{
    public const int DeckSize = 52;

    private static readonly CardValue[] PlainRanks = Ranks(2, 14);
    private static readonly CardValue[] RanksFromThree = Ranks(3, 14);
    private static readonly CardValue[] JokersSpades = [.. PlainRanks, CardValue.JokerLittle, CardValue.JokerBig];
    private static readonly CardValue[] JokerJokerDeuceSpades =
        [.. RanksFromThree, CardValue.TwoDeuce, CardValue.JokerLittle, CardValue.JokerBig];
    private static readonly CardValue[] JokerJokerDeuceDeuceSpades =
        [.. RanksFromThree, CardValue.TwoDeuce, CardValue.TwoDeuceDeuce, CardValue.JokerLittle, CardValue.JokerBig];

    /// <summary>The values the variant's deck holds in a suit, ascending.</summary>
    public static IReadOnlyList<CardValue> ValuesOf(GameType gameType, CardSuit suit) => (gameType, suit) switch
    {
        (GameType.Jokers, CardSuit.Spade) => JokersSpades,
        (GameType.Jokers or GameType.JokerJokerDeuce, CardSuit.Heart) => PlainRanks,
        (GameType.JokerJokerDeuce, CardSuit.Spade) => JokerJokerDeuceSpades,
        (GameType.JokerJokerDeuceDeuce, CardSuit.Spade) => JokerJokerDeuceDeuceSpades,
        (GameType.Jokers or GameType.JokerJokerDeuce or GameType.JokerJokerDeuceDeuce, _) => RanksFromThree,
        _ => PlainRanks,
    };

    public static CardValue MinValue(GameType gameType, CardSuit suit) => ValuesOf(gameType, suit)[0];

    public static CardValue MaxValue(GameType gameType, CardSuit suit) => ValuesOf(gameType, suit)[^1];

    public static int CountOf(GameType gameType, CardSuit suit) => ValuesOf(gameType, suit).Count;

    public static bool Contains(GameType gameType, CardSuit suit, CardValue value) => ValuesOf(gameType, suit).Contains(value);

    private static CardValue[] Ranks(int from, int to) => Enumerable.Range(from, to - from + 1).Select(v => (CardValue)v).ToArray();

    public static List<Card> AllCards(GameType gameType)
    {
        var cards = new List<Card>(DeckSize);
        foreach (var suit in Card.AllSuits)
        {
            foreach (var value in ValuesOf(gameType, suit)) cards.Add(new Card(cards.Count, suit, value));
        }
        return cards;
    }
}

/*
 * Pins the make-up of the 52-card deck for each game type and the small rules for reading,
 * printing and sorting cards. BoardData.AllCards supplies the decks, and DeckLayout must report
 * the same lowest and highest values for each suit. The order matters beyond looks: a card's id is
 * its index in the deck, so code that looks cards up by id depends on it.
 */
using Spades.Engine.Deck;
using Spades.Engine.Model;

namespace Spades.Engine.Tests.Deck;

public class DeckLayoutTests
{
    /// <summary>
    /// Each row adds up to 52. Jokers drops the twos of diamonds and clubs for two extra spades, 12
    /// + 12 + 13 + 15, and the double deuce deck also drops the two of hearts, 12 + 12 + 12 + 16.
    /// </summary>
    [Theory]
    [InlineData(GameType.Casual, "2D", "AS", 13, 13, 13, 13)]
    [InlineData(GameType.Solo, "2D", "AS", 13, 13, 13, 13)]
    [InlineData(GameType.Leagues, "2D", "AS", 13, 13, 13, 13)]
    [InlineData(GameType.Jokers, "3D", "JokerBig", 12, 12, 13, 15)]
    [InlineData(GameType.JokerJokerDeuce, "3D", "JokerBig", 12, 12, 13, 15)]
    [InlineData(GameType.JokerJokerDeuceDeuce, "3D", "JokerBig", 12, 12, 12, 16)]
    public void Every_deck_has_52_cards_indexed_by_id(GameType gameType, string first, string last,
        int diamonds, int clubs, int hearts, int spades)
    {
        var deck = BoardData.AllCards(gameType);

        Assert.Equal(52, deck.Count);
        Assert.Equal(Enumerable.Range(0, 52), deck.Select(c => c.ID));
        Assert.Equal(first, deck[0].ToCardString());
        // Jokers are compared by their enum name because the short text of a big joker's value is
        // "A", the same as an ace's.
        Assert.Equal(last, deck[51].IsJoker ? deck[51].Value.ToString() : deck[51].ToCardString());
        Assert.Equal([diamonds, clubs, hearts, spades], Card.AllSuits.Select(s => deck.Count(c => c.Suit == s)));
        Assert.Equal(52, deck.Select(c => (c.Suit, c.Value)).Distinct().Count());
        // Suit blocks in suit order, ascending within a suit.
        Assert.Equal(deck.OrderBy(c => c.Suit).ThenBy(c => c.Value).Select(c => c.ID), deck.Select(c => c.ID));
    }

    /// <summary>
    /// Spades rank by number: 14 is the ace, 15 and 16 the high deuces, 17 and 18 the jokers. In
    /// the deuce decks the two of spades moves up from 2 to 15, so those lists start at 3, and the
    /// single deuce deck leaves a gap at 16.
    /// </summary>
    [Theory]
    [InlineData(GameType.Jokers, new[] { 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 17, 18 })]
    [InlineData(GameType.JokerJokerDeuce, new[] { 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 17, 18 })]
    [InlineData(GameType.JokerJokerDeuceDeuce, new[] { 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18 })]
    public void Joker_tables_add_high_spades_above_the_ace(GameType gameType, int[] spades)
    {
        var deck = BoardData.AllCards(gameType);

        Assert.Equal(spades, deck.Where(c => c.Suit == CardSuit.Spade).Select(c => (int)c.Value));
        Assert.All(deck.Where(c => c.Value > CardValue.Ace), c => Assert.Equal(CardSuit.Spade, c.Suit));
        // The "or" belongs to the suit pattern, so the test on the value applies to both suits.
        Assert.DoesNotContain(deck, c => c.Value == CardValue.Two && c.Suit is CardSuit.Diamond or CardSuit.Club);
    }

    [Fact]
    public void Value_range_per_suit_matches_the_decks()
    {
        Assert.Equal(CardValue.JokerBig, DeckLayout.MaxValue(GameType.Jokers, CardSuit.Spade));
        Assert.Equal(CardValue.Ace, DeckLayout.MaxValue(GameType.Jokers, CardSuit.Heart));
        // The lowest spade is the three because the two now ranks above the ace, while the two of
        // hearts keeps its place in this deck.
        Assert.Equal(CardValue.Three, DeckLayout.MinValue(GameType.JokerJokerDeuce, CardSuit.Spade));
        Assert.Equal(CardValue.Two, DeckLayout.MinValue(GameType.JokerJokerDeuce, CardSuit.Heart));
        Assert.Equal(CardValue.Three, DeckLayout.MinValue(GameType.JokerJokerDeuceDeuce, CardSuit.Heart));
        Assert.Equal(CardValue.Two, DeckLayout.MinValue(GameType.Casual, CardSuit.Diamond));
    }

    /// <summary>
    /// Reading is lenient and never rejects these texts. A lower-case value letter is understood,
    /// but a lower-case suit letter falls back to spades, and the unknown values "1" and "X" become
    /// aces.
    /// </summary>
    [Theory]
    [InlineData("10S", CardValue.Ten, CardSuit.Spade)]
    [InlineData("AH", CardValue.Ace, CardSuit.Heart)]
    [InlineData("2D", CardValue.Two, CardSuit.Diamond)]
    [InlineData("jc", CardValue.Jack, CardSuit.Spade)]
    [InlineData("qd", CardValue.Queen, CardSuit.Spade)]
    [InlineData("1C", CardValue.Ace, CardSuit.Club)]
    [InlineData("XH", CardValue.Ace, CardSuit.Heart)]
    public void Card_texts_parse_to_value_and_suit(string text, CardValue value, CardSuit suit)
    {
        var preset = new FirstRoundData();
        preset.cards[PlayerSide.South].Add(text);

        var cards = preset.GetCards(PlayerSide.South);

        Assert.Equal([value], cards[suit]);
        // The result has a key for all four suits even though only one card was added, so callers
        // can index any suit.
        Assert.Equal(Card.AllSuits, cards.Keys);
    }

    [Theory]
    [InlineData(CardValue.Two, "2")]
    [InlineData(CardValue.Ten, "10")]
    [InlineData(CardValue.Jack, "J")]
    [InlineData(CardValue.King, "K")]
    [InlineData(CardValue.Ace, "A")]
    [InlineData(CardValue.JokerBig, "A")]
    public void Card_values_print_as_short_texts(CardValue value, string text)
    {
        Assert.Equal(text, CardExtensions.CardValueToString(value));
    }

    /// <summary>
    /// The flag turns only the order of values within a suit. The Jokers deck keeps the two of
    /// spades, so it comes first from low to high and the big joker first from high to low.
    /// </summary>
    [Theory]
    [InlineData(false, CardValue.JokerBig)]
    [InlineData(true, CardValue.Two)]
    public void Hands_sort_by_suit_then_value(bool lowToHigh, CardValue firstSpade)
    {
        var board = TestBoards.Dealt(GameType.Jokers);
        var south = board.GetLocalPlayer();
        south.Cards.Clear();
        // Takes all 15 spades plus ids 0, 7, 14, 21, 28 and 35, two cards from each other suit, so
        // that both the suit order and the value order are put to the test.
        foreach (var card in board.Cards.Where(c => c.Suit == CardSuit.Spade || c.ID % 7 == 0)) south.Cards.Add(card.ID);

        south.SortCards(board.Cards, lowToHigh);

        var cards = board.GetPlayerCards(PlayerSide.South);
        Assert.Equal(cards.Select(c => c.Suit).Order(), cards.Select(c => c.Suit));
        Assert.Equal(firstSpade, cards.First(c => c.Suit == CardSuit.Spade).Value);
    }
}

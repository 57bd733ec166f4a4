/*
 * Checks how a trick's winner is picked and whether a team can still take the last trick. The
 * table-driven tests build cards from short texts with Trick and compare the winning card's text.
 * The joker test takes its cards from the deck of a joker table, and the last test sets up
 * one-card hands on a dealt board.
 */
using Spades.Engine.Model;
using Spades.Engine.Rules;

namespace Spades.Engine.Tests.Rules;

public class TrickRulesTests
{
    /// <summary>
    /// The last character is the suit and all before it the value, so "10D" splits into "10" and
    /// "D". Each card's ID is its position in the trick.
    /// </summary>
    private static List<Card> Trick(string texts) =>
        texts.Split(' ').Select((text, i) => new Card(i, CardExtensions.StringToCardSuit(text[^1..]),
            CardExtensions.StringToCardValue(text[..^1]))).ToList();

    [Theory]
    [InlineData("10D KD AC 2D", false, "KD")]
    [InlineData("10D KD 2S AC", false, "2S")]
    [InlineData("10D 3S KS 4S", false, "KS")]
    [InlineData("10D KD 2S", true, "KD")]
    [InlineData("5H", false, "5H")]
    public void Winner_is_the_highest_spade_else_the_highest_of_the_led_suit(string trick, bool skipLast, string winner)
    {
        Assert.Equal(winner, TrickRules.GetWinnerCard(Trick(trick), skipLast)!.ToCardString());
    }

    [Theory]
    [InlineData("5H", true)]
    [InlineData("", false)]
    public void No_winner_without_counted_cards(string trick, bool skipLast)
    {
        // Splitting an empty text still gives one empty piece, which has no last character to take
        // as a suit, so the empty trick is built directly.
        var cards = trick.Length == 0 ? [] : Trick(trick);
        Assert.Null(TrickRules.GetWinnerCard(cards, skipLast));
    }

    [Fact]
    public void At_the_joker_tables_the_big_joker_beats_every_card()
    {
        var deck = BoardData.AllCards(GameType.JokerJokerDeuceDeuce);
        Card Find(CardSuit suit, CardValue value) => deck.Single(c => c.Suit == suit && c.Value == value);
        var trick = new List<Card>
        {
            Find(CardSuit.Spade, CardValue.Ace), Find(CardSuit.Spade, CardValue.JokerBig),
            Find(CardSuit.Spade, CardValue.JokerLittle), Find(CardSuit.Spade, CardValue.TwoDeuceDeuce),
        };

        Assert.Equal(CardValue.JokerBig, TrickRules.GetWinnerCard(trick, false)!.Value);
        // Without the big joker, the little joker has to beat both the ace and the deuce.
        Assert.Equal(CardValue.JokerLittle, TrickRules.GetWinnerCard([trick[0], trick[2], trick[3]], false)!.Value);
    }

    [Fact]
    public void Last_trick_outcome_from_the_leaders_first_cards()
    {
        var board = TestBoards.Dealt();
        int Id(CardSuit suit, CardValue value) => board.Cards.Single(c => c.Suit == suit && c.Value == value).ID;
        // The dealt hands are emptied so that each seat holds exactly one card, as before the last
        // trick.
        foreach (var player in board.GetPlayers()) player.Cards.Clear();
        board.GetPlayer(PlayerSide.East)!.Cards.Add(Id(CardSuit.Heart, CardValue.Three));
        board.GetPlayer(PlayerSide.South)!.Cards.Add(Id(CardSuit.Heart, CardValue.Ace));
        board.GetPlayer(PlayerSide.West)!.Cards.Add(Id(CardSuit.Spade, CardValue.Two));
        board.GetPlayer(PlayerSide.North)!.Cards.Add(Id(CardSuit.Heart, CardValue.King));
        // The stored card IDs double as indexes into board.Cards. The owner must be set as well,
        // since the deal may have given the card to another seat.
        foreach (var player in board.GetPlayers())
            board.Cards[player.Cards[0]].SetOwner(new Player("", player.Side, player.Team, 0));
        // East leads the three of hearts, so West's two of spades beats even South's ace. That
        // makes the answer true for Team2 and false for Team1.
        board.Dealer = PlayerSide.East;

        Assert.True(board.CouldTeamWinLastTrick(PlayerTeam.Team2));
        Assert.False(board.CouldTeamWinLastTrick(PlayerTeam.Team1));
    }
}

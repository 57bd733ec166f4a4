using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Engine.Simulation;
using Spades.Engine.Tests.Simulation;
using Spades.Framework.Randomness;
using static Spades.Engine.Model.PlayerSide;

namespace Spades.Engine.Tests.AI;

/// <summary>
/// The bots keep the board's hands and played cards as sets that follow its changes instead of reading
/// the whole board at every choice. Here South leads from King of hearts and two clubs: the King is cashed
/// only while the Ace of hearts is in a completed trick (or in South's hand), so the tag shows what the
/// sets held at the moment of the choice.
/// </summary>
public sealed class BookkeepingTests
{
    private const string CashKing = "(1-1)";
    private const string LeadLow = "(1-3-3)";

    private static Table SouthLeads() => new Table().Hand(South, "KH 2C 3C").Hand(North, "4D 5D").Hand(East, "6D").Hand(West, "7D");

    [Fact]
    public void A_card_that_joins_the_completed_tricks_after_a_choice_is_played_at_the_next()
    {
        var table = SouthLeads();
        Assert.Equal(LeadLow, table.Choose(South).MoveId);

        table.Card("AH").SetLocation(CardLocation.Stock);

        var card = table.Choose(South);
        Assert.Equal(("KH", CashKing), (Table.Describe(card), card.MoveId));
    }

    [Fact]
    public void A_hand_list_changed_directly_is_read_again()
    {
        var table = SouthLeads();
        Assert.Equal(LeadLow, table.Choose(South).MoveId);

        table.Board.GetPlayer(South)!.Cards.Add(table.Card("AH").ID);

        var card = table.Choose(South);
        Assert.Equal(("AH", CashKing), (Table.Describe(card), card.MoveId));
    }

    [Fact]
    public void A_card_of_an_earlier_deck_no_longer_counts_once_the_board_holds_a_new_one()
    {
        var table = SouthLeads();
        var oldAce = table.Card("AH");
        table.Choose(South);

        table.Board.Cards = BoardData.AllCards(GameType.Casual);
        Assert.Equal(LeadLow, table.Choose(South).MoveId);
        oldAce.SetLocation(CardLocation.Stock);

        Assert.Equal(LeadLow, table.Choose(South).MoveId);
        table.Card("AH").SetLocation(CardLocation.Stock);
        Assert.Equal(CashKing, table.Choose(South).MoveId);
    }

    public static TheoryData<GameType, GameType> TablePairs => new()
    {
        { GameType.Solo, GameType.Casual },
        { GameType.JokerJokerDeuceDeuce, GameType.Jokers },
        { GameType.Casual, GameType.Casual },
    };

    /// <summary>The simulation copies each deal onto a board it keeps; that copy must be the copy constructor's.</summary>
    [Theory]
    [MemberData(nameof(TablePairs))]
    public void A_board_copied_onto_a_used_board_is_the_fresh_copy(GameType first, GameType second)
    {
        var reused = new BoardData();
        reused.CopyFrom(MidRound(first, seed: 1));
        TrickPlayer.PlayTrick(reused, new Engine.AI.AILogic(new SystemRandomSource(2)), PlayChecks.SomeMistakes);

        var source = MidRound(second, seed: 3);
        reused.CopyFrom(source);
        var fresh = new BoardData(source);

        Assert.Equal(BoardDataJson.Serialize(fresh), BoardDataJson.Serialize(reused));
        Assert.Equal(PlayChecks.Snapshot(fresh), PlayChecks.Snapshot(reused));
        Assert.Equal(fresh.Book.Stock, reused.Book.Stock);
        Assert.All(Player.AllSides, side => Assert.Equal(fresh.GetPlayer(side)!.Hand, reused.GetPlayer(side)!.Hand));
    }

    // A dealt board three tricks into the round, with tags, voids and bids set.
    private static BoardData MidRound(GameType gameType, int seed)
    {
        var random = new SystemRandomSource(seed);
        var ai = new Engine.AI.AILogic(random);
        var board = new BoardData { GameType = gameType };
        board.Reset(["Bot"], true, false, true, 250, random, 0f);
        var driver = new RoundDriver(ai, random);
        driver.Deal(board);
        driver.Bid(board, (b, side) => ai.HintBidForPlayer(b, side, Table.NoMistakes, false, false));
        for (var i = 0; i < 3; i++) TrickPlayer.PlayTrick(board, ai, PlayChecks.SomeMistakes);
        return board;
    }
}

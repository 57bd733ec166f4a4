using Spades.Engine.AI;
using Spades.Engine.Difficulty;
using Spades.Engine.Model;
using Spades.Framework.Randomness;
using static Spades.Engine.Model.PlayerSide;

namespace Spades.Engine.Tests.AI;

public sealed class BidTests
{
    private static int Hint(Table table, PlayerSide side = East, AiData? aiData = null, bool deduction = false, bool simulation = false) =>
        new AILogic(new SystemRandomSource(1)).HintBidForPlayer(table.Board, side, aiData ?? Table.NoMistakes, deduction, simulation);

    /// <summary>A fresh round: nobody has bid yet.</summary>
    private static Table Unbid(GameType gameType = GameType.Casual)
    {
        var table = new Table(gameType);
        foreach (var side in Player.AllSides) table.Board.PlaceBid(side, -1);
        return table;
    }

    [Theory]
    [InlineData("QS KS AS 10S 9S AH 3H 4H KC 5C 6C 2D 3D", 7)] // 3 high spades, Ace, King, 2 extra spades
    [InlineData("QS KS AS 10S 9S AH 3H 4H 5H 6H 7H 8H KC", 7)] // seven hearts void the Ace; short clubs and diamonds add 1
    [InlineData("2S 3S 4S 5S 2H 3H 4H 5H 2C 3C 4C 5D 6D", 1)] // only the fourth spade counts
    [InlineData("2S 3S 4S 2H 3H 4H 5H 2C 3C 4C 5D 6D 7D", 0)] // nothing: a nil bid
    [InlineData("QS 2H 3H 4H 5H 6H 2C 3C 4C 5C 6C 7C 8C", 1)] // a short suit with no low spade gives no bonus
    [InlineData("KH 2H 3H 4H 5H 2C 3C 4C 5D 6D 7D 8D 9D", 0)] // a King in a five-card suit is not counted
    public void The_hand_count_gives_the_bid(string hand, int bid) =>
        Assert.Equal(bid, Hint(Unbid().Hand(East, hand)));

    [Fact]
    public void At_a_joker_table_jokers_count_as_high_spades() =>
        Assert.Equal(3, Hint(Unbid(GameType.Jokers).Hand(East, "BJ LJ AS 3H 4H 5H 6H 7C 8C 9C 10D JD QD")));

    // Only the deck's three top trumps are sure tricks, and four of its 15 or 16 spades are a seat's share, not length.
    [Theory]
    [InlineData(GameType.Jokers, "BJ LJ AS KS 3H 4H 5H 6H 7C 8C 9C 10D JD", 3)]
    [InlineData(GameType.Jokers, "BJ LJ AS QS 3H 4H 5H 6H 7H 8C 9C 10C JD", 4)] // the Queen is low: a short suit adds 1
    [InlineData(GameType.JokerJokerDeuce, "BJ LJ X2 AS 3H 4H 5H 6H 7C 8C 9C 10D JD", 3)] // the Ace is the fourth trump
    [InlineData(GameType.JokerJokerDeuceDeuce, "XX2 X2 AS KS QS 3H 4H 5H 7C 8C 9C 10D JD", 2)] // one top trump, one spade of length
    [InlineData(GameType.Casual, "AS KS QS JS 3H 4H 5H 6H 7C 8C 9C 10D JD", 4)] // the standard deck: a fourth spade is length
    public void High_spades_are_the_decks_top_three_trumps(GameType gameType, string hand, int bid) =>
        Assert.Equal(bid, Hint(Unbid(gameType).Hand(East, hand)));

    /// <summary>Bids that overshoot at a table set both teams round after round, and a game without the mercy rule never ends.</summary>
    [Theory]
    [InlineData(GameType.Jokers)]
    [InlineData(GameType.JokerJokerDeuce)]
    [InlineData(GameType.JokerJokerDeuceDeuce)]
    public void At_every_joker_table_the_bots_bid_within_a_trick_of_the_standard_table(GameType gameType) =>
        Assert.InRange(MeanTotalBid(gameType) - MeanTotalBid(GameType.Casual), -1.0, 1.0);

    private static double MeanTotalBid(GameType gameType)
    {
        const int deals = 2000;
        var random = new SystemRandomSource(17);
        var ai = new AILogic(random);
        var driver = new Engine.Simulation.RoundDriver(ai, random);
        var total = 0;
        for (var i = 0; i < deals; i++)
        {
            var board = new BoardData { GameType = gameType };
            board.Reset(["Bot"], false, false, true, 250, random, 0f);
            driver.Deal(board);
            driver.Bid(board, (b, side) => ai.HintBidForPlayer(b, side, Table.NoMistakes, false, false));
            total += board.GetPlayers().Sum(p => p.Bid);
        }
        return total / (double)deals;
    }

    [Theory]
    [InlineData(11, 2)]
    [InlineData(13, 0)]
    [InlineData(2, 7)]
    public void The_partners_bid_caps_the_seat(int partnerBid, int bid) =>
        Assert.Equal(bid, Hint(Unbid().Hand(East, "QS KS AS 10S 9S AH 3H 4H KC 5C 6C 2D 3D").Bid(West, partnerBid)));

    [Theory]
    [InlineData(false, false, 7)] // the count
    [InlineData(true, false, 4)] // the stored simulated bid
    [InlineData(true, true, 5)] // a mistake adds one to it
    public void The_simulation_switch_takes_the_simulated_bid(bool simulation, bool mistake, int bid)
    {
        var table = Unbid().Hand(East, "QS KS AS 10S 9S AH 3H 4H KC 5C 6C 2D 3D");
        table.Board.SetSimulationBid(East, 4);
        table.Board.PlayersAiLevel = [new PlayerSide_int(East, 1)];
        var aiData = new AiData { LevelMistakes = [new AiMistakesData(1, mistake ? 1f : 0f)] };
        Assert.Equal(bid, Hint(table, aiData: aiData, simulation: simulation));
    }

    [Fact]
    public void Without_a_simulated_bid_the_switch_counts_the_hand() =>
        Assert.Equal(7, Hint(Unbid().Hand(East, "QS KS AS 10S 9S AH 3H 4H KC 5C 6C 2D 3D"), simulation: true));

    [Theory]
    [InlineData("2S 3S 4S 5S 2H 3H 4H 5H 2C 3C 4C 5D 6D", false, 0)] // 1 - 2, not below 0: a nil suggestion
    [InlineData("QS KS AS 10S 9S AH 3H 4H KC 5C 6C 2D 3D", false, 5)]
    [InlineData("QS KS AS 10S 9S AH 3H 4H KC 5C 6C 2D 3D", true, 6)] // the mistake comes before the deduction
    public void The_beginners_deduction_takes_two_after_the_mistake(string hand, bool mistake, int bid)
    {
        var table = Unbid().Hand(South, hand);
        table.Board.PlayersAiLevel = [new PlayerSide_int(South, 1)];
        var aiData = new AiData { LevelMistakes = [new AiMistakesData(1, mistake ? 1f : 0f)] };
        Assert.Equal(bid, Hint(table, South, aiData, deduction: true));
    }

    [Fact]
    public void The_cap_never_gives_a_negative_bid()
    {
        // Asked again after its own bid, beside a partner who bid 13: the team already holds 15.
        var table = Unbid().Hand(East, "QS KS AS 10S 9S AH 3H 4H KC 5C 6C 2D 3D").Bid(West, 13).Bid(East, 2);
        Assert.Equal(0, Hint(table));
    }

    [Fact]
    public void Estimating_changes_nothing_on_the_board()
    {
        var table = Unbid().Hand(East, "QS KS AS 10S 9S AH 3H 4H KC 5C 6C 2D 3D");
        var before = Simulation.PlayChecks.Snapshot(table.Board);
        Hint(table);
        Assert.Equal(before, Simulation.PlayChecks.Snapshot(table.Board));
    }
}

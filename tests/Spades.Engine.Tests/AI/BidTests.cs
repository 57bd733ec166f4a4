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

/*
 * Checks the edits that the debug menu makes to a board from text typed per seat: scores, tricks,
 * bids and move ids, as well as the line that describes the seed. Each test builds a board, passes
 * one text entry per seat and reads the result back from the board. The game type matters for
 * scores, because partners share a team in a casual game while each seat is its own team in a solo
 * game.
 */
using Spades.Debug.Game;
using Spades.Engine.Model;
using Spades.Framework.Randomness;

namespace Spades.Debug.Tests.Game;

public class DebugBoardEditsTests
{
    private static BoardData Board(GameType type)
    {
        var board = new BoardData { GameType = type };
        board.Reset(["North", "East", "West"], blindNil: false, mercyRule: false, sandbagPenalty: false, winningScore: 500,
            new SystemRandomSource(1), 0);
        return board;
    }

    /// <summary>
    /// Starts from the production code's own empty set of entries, so a test names just the seats
    /// it cares about.
    /// </summary>
    private static Dictionary<PlayerSide, string> Entries(string south = "", string north = "", string west = "", string east = "")
    {
        var entries = DebugBoardEdits.EmptyEntries();
        (entries[PlayerSide.South], entries[PlayerSide.North], entries[PlayerSide.West], entries[PlayerSide.East]) = (south, north, west, east);
        return entries;
    }

    [Fact]
    public void The_seed_line_names_the_deal_and_each_bots_level_in_list_order()
    {
        var board = Board(GameType.Casual);
        board.Seed = "";
        board.PlayersAiLevel = [new PlayerSide_int(PlayerSide.North, 1), new PlayerSide_int(PlayerSide.East, 2)];
        Assert.Equal("Seed: random;\tNorth: 1;\tEast: 2;", DebugBoardEdits.GetSeed(board));

        board.Seed = "42";
        Assert.StartsWith("Seed: 42;", DebugBoardEdits.GetSeed(board));
        // The seed is still 42 here, so this shows that a special hand takes precedence over a
        // given seed.
        board.SpecialHand = true;
        Assert.StartsWith("Seed: special_hand;", DebugBoardEdits.GetSeed(board));
    }

    /// <summary>
    /// Both South and North have an entry for the same team. Adding round points uses South's 100
    /// and ignores North's 50, so 30 becomes 130. Setting totals writes both in seat order, so
    /// South's 100 is overwritten by North's 50.
    /// </summary>
    [Fact]
    public void In_a_team_game_totals_take_the_later_partner_and_round_points_the_first()
    {
        var board = Board(GameType.Casual);
        var local = board.GetTeamBySide(PlayerSide.South);
        board.SetScoreForTeam(local, 30);

        var points = DebugBoardEdits.AddRoundPoints(board, Entries(south: "100", north: "50"));
        Assert.Equal(130, board.GetTeamScore(local));
        Assert.Equal(new Dictionary<PlayerTeam, int> { [local] = 100 }, points);

        DebugBoardEdits.SetTeamTotals(board, Entries(south: "100", north: " 50 "));
        Assert.Equal(50, board.GetTeamScore(local));
        Assert.Equal(0, board.GetTeamScore(board.GetTeamBySide(PlayerSide.West)));
    }

    [Fact]
    public void In_a_solo_game_every_seat_is_its_own_team_in_both_score_edits()
    {
        var board = Board(GameType.Solo);
        var entries = Entries(south: "10", north: "20", west: "30", east: "40");

        DebugBoardEdits.SetTeamTotals(board, entries);
        Assert.Equal([10, 20, 30, 40], DebugBoardEdits.SeatOrder.Select(s => board.GetTeamScore(board.GetTeamBySide(s))));

        var points = DebugBoardEdits.AddRoundPoints(board, entries);
        Assert.Equal(4, points.Count);
        // The totals were set to the same entries just before, so adding them again doubles each
        // score.
        Assert.Equal([20, 40, 60, 80], DebugBoardEdits.SeatOrder.Select(s => board.GetTeamScore(board.GetTeamBySide(s))));
    }

    [Fact]
    public void Tricks_and_bids_change_only_the_seats_with_a_number_of_at_least_zero()
    {
        var board = Board(GameType.Casual);
        board.AddTricks(PlayerSide.South, 1);
        board.AddTricks(PlayerSide.North, 2);
        board.PlaceBid(PlayerSide.East, 4);

        // West's x is not a number and East's -1 is below zero, so West keeps 0 tricks and East
        // keeps its bid of 4. Tricks and bids are judged separately, so West's bid of 2 still goes
        // in.
        DebugBoardEdits.SetTricksAndBids(board, Entries(south: "3", north: "", west: "x"), Entries(east: "-1", west: "2"));

        Assert.Equal(3, board.GetPlayer(PlayerSide.South)!.Tricks);
        Assert.Equal(2, board.GetPlayer(PlayerSide.North)!.Tricks);
        Assert.Equal(0, board.GetPlayer(PlayerSide.West)!.Tricks);
        Assert.Equal(4, board.GetPlayer(PlayerSide.East)!.Bid);
        Assert.Equal(2, board.GetPlayer(PlayerSide.West)!.Bid);
    }

    /// <summary>
    /// Parts are split at commas and wrapped in parentheses without a check that they are numbers,
    /// so a1 is kept.
    /// </summary>
    [Theory]
    [InlineData(" 12 , , 7 ", new[] { "(12)", "(7)" })]
    [InlineData("", new string[0])]
    [InlineData(" , ", new string[0])]
    [InlineData("a1", new[] { "(a1)" })]
    public void Move_ids_are_trimmed_wrapped_and_blank_parts_dropped(string text, string[] stored) =>
        Assert.Equal(stored, DebugBoardEdits.MoveIds(text));
}

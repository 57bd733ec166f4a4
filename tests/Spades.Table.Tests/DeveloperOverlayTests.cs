/*
 * Checks the developer texts drawn on the table: the dynamic difficulty figures, the list of
 * simulated bids and the rule tag beside a bot's card. Each has its own switch in DebugSwitches.
 * Two tests make the same call with the switch off and then on, so the switch alone explains the
 * change.
 */
using Spades.Engine.Difficulty;
using Spades.Engine.Model;
using Spades.Meta.Stats;

namespace Spades.Table.Tests;

public class DeveloperOverlayTests
{
    [Fact]
    public void The_dynamic_difficulty_overlay_shows_only_with_its_toggle_and_counts_the_recent_poor_and_lost_rounds()
    {
        var table = new TableFixture();
        table.Start();
        var view = table.Views.Board;
        var info = view.DebugInfoView!;
        // Three of the four rounds have 0 or 1 tricks and three are lost, yet both counts are
        // expected to be 2, so not every stored round is counted.
        var stats = new StatsData { LastRoundsTricks = [1, 5, 0, 0], LastRoundsResults = [false, true, false, false] };
        var settings = DynamicDifficultySettings.CreateDefault();
        table.Board.SpecialHand = true;

        view.ShowDynamicDifficultyDebugInfo(7, table.Board, stats, settings);
        // Switched off, the call must leave the overlay hidden even though it received complete
        // data.
        Assert.False(info.Node.ActiveInHierarchy);

        table.Views.DebugSwitches.DynamicDifficultyInfo.Value = true;
        view.ShowDynamicDifficultyDebugInfo(7, table.Board, stats, settings);
        Assert.True(info.Node.ActiveInHierarchy);
        // The 7 is the value passed in above; the special hand line repeats the flag set on the
        // board.
        Assert.Equal("unlocked: 7/5\nplayers tricks: [0,1]; status: 2/3\nrounds lost: status: 2/3\nspecial hand dealt: True", info.Text);

        view.ClearDebugText();
        Assert.False(info.Node.ActiveInHierarchy);
    }

    [Fact]
    public void The_bidding_overlay_adds_a_line_per_simulation_and_marks_a_changed_bid_red()
    {
        var table = new TableFixture();
        table.Start();
        var view = table.Views.Board;
        table.Views.DebugSwitches.BiddingInfo.Value = true;
        // Replaces the board's simulated bids, given in the order South, West, North, East.
        void Simulated(params int[] bids) => table.Board.SimulatedBids =
            [.. new[] { PlayerSide.South, PlayerSide.West, PlayerSide.North, PlayerSide.East }.Select((side, i) => new PlayerSide_int(side, bids[i]))];

        Simulated(3, 4, 2, 4);
        view.ShowBiddingInfo(table.Board);
        // Only West's bid differs from the first simulation, 5 instead of 4.
        Simulated(3, 5, 2, 4);
        view.ShowBiddingInfo(table.Board);

        // Each call appends a line break and its bids, so the text starts with an empty line. Bids
        // are compared with the line before, and only the changed 5 is coloured.
        Assert.Equal("\n3,4,2,4\n3,<color=red>5</color>,2,4", view.DebugInfoView!.Text);
    }

    [Fact]
    public void A_bots_rule_tag_shows_by_its_card_only_with_the_toggle_and_goes_with_the_trick()
    {
        var table = new TableFixture();
        table.Start();
        var view = table.Views.Board;
        var label = view.CardsDebugMoveIdViews[PlayerSide.East];

        view.ShowDebugMoveId(PlayerSide.East, "(2-5)");
        Assert.False(label.Node.ActiveInHierarchy);

        table.Views.DebugSwitches.MoveIds.Value = true;
        view.ShowDebugMoveId(PlayerSide.East, "(2-5)");
        Assert.True(label.Node.ActiveInHierarchy);
        Assert.Equal("(2-5)", label.Text);

        // An empty tag hides the label even while the switch is on, which is how a tag is taken
        // away.
        view.ShowDebugMoveId(PlayerSide.East, "");
        Assert.False(label.Node.ActiveInHierarchy);
    }
}

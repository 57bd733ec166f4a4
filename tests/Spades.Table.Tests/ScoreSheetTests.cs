/*
 * Checks the score sheet of the table: which round it opens on, what its cells show and when its
 * paging buttons appear. Each test starts a table, plays zero or two rounds in memory, activates
 * the sheet's state and lets a few frames pass before reading the labels. Expected values come
 * from the board's round details, so they follow whatever the bots played.
 */
using Spades.Engine.Model;
using Spades.Platform.Ui.Text;

namespace Spades.Table.Tests;

public class ScoreSheetTests
{
    /// <summary>
    /// Finds a row by the end of its node name and returns its cell texts. The first label is
    /// skipped because it is the row's caption, which leaves one text per team.
    /// </summary>
    private static List<string> RowTexts(TableFixture table, string key) =>
        table.Views.ScoreSheet.Content.Find("panel/container/row_" + key)!.GetComponentsInChildren<TextLabel>().Skip(1).Select(l => l.Text).ToList();

    [Fact]
    public void Opened_before_any_round_was_scored_it_shows_round_one_empty_without_paging()
    {
        var table = new TableFixture();
        table.Start();
        table.Views.ScoreSheetState.Activate();
        table.Frames(3);

        var sheet = table.Views.ScoreSheet;
        Assert.True(sheet.IsOpen);
        Assert.Equal(0, sheet.ShownRound);
        Assert.Equal("[round] 1", sheet.RoundTitleView.Text);
        Assert.False(sheet.PrevRoundButton.ActiveSelf);
        Assert.False(sheet.NextRoundButton.ActiveSelf);
        Assert.All(RowTexts(table, "tricks_bids"), t => Assert.Equal("", t));
    }

    [Fact]
    public void After_two_rounds_it_opens_on_the_newest_and_pages_back_to_the_first()
    {
        var table = new TableFixture();
        table.Start();
        table.Bots.PlayRoundInMemory();
        table.Bots.PlayRoundInMemory();
        var rounds = table.Board.GetRoundsDetails(PlayerTeam.Team1)!;
        var them = table.Board.GetRoundsDetails(PlayerTeam.Team2)!;

        table.Views.ScoreSheetState.Activate();
        table.Frames(3);
        var sheet = table.Views.ScoreSheet;
        // ShownRound counts from 0 while the title counts from 1, so after two rounds the newest
        // is index 1, titled round 2.
        Assert.Equal(1, sheet.ShownRound);
        Assert.True(sheet.PrevRoundButton.ActiveSelf);
        Assert.False(sheet.NextRoundButton.ActiveSelf);
        // Each cell reads tricks/bids, with Team1 before Team2.
        Assert.Equal([$"{rounds[1].Tricks}/{rounds[1].Bids}", $"{them[1].Tricks}/{them[1].Bids}"], RowTexts(table, "tricks_bids"));

        sheet.PrevRoundButtonClicked();
        table.Frames(2);
        Assert.Equal(0, sheet.ShownRound);
        Assert.Equal("[round] 1", sheet.RoundTitleView.Text);
        Assert.Equal([$"{rounds[0].Tricks}/{rounds[0].Bids}", $"{them[0].Tricks}/{them[0].Bids}"], RowTexts(table, "tricks_bids"));
        Assert.False(sheet.PrevRoundButton.ActiveSelf);
        Assert.True(sheet.NextRoundButton.ActiveSelf);
        // Label 0 is the caption, so label 1 is the first team's total. The invariant culture
        // keeps the expected text the same on every machine.
        Assert.Equal(rounds[0].TotalPoints.ToString(System.Globalization.CultureInfo.InvariantCulture),
            table.Views.ScoreSheet.Content.Find("panel/container/totals/row_total_points")!.GetComponentsInChildren<TextLabel>()[1].Text);
    }
}

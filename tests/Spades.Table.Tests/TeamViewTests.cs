/*
 * Checks the team side of the table: localised captions, the badges that show tricks against the
 * team bid, and the light on the leading team. Tests change the board through PlaceBid, AddTricks
 * or SetScoreForTeam and then read the views, which follow the board's changes. South and North
 * form Team1, East and West Team2. Only the timed parts, such as the bid-met message, need the
 * fixture's clock.
 */
using Spades.Engine.Model;
using Spades.Table.Teams;

namespace Spades.Table.Tests;

public class TeamViewTests
{
    /// <summary>
    /// Deals and places all four bids, leaving a round ready for tricks. East and West bid a fixed
    /// 3 each, so only Team1's bid varies between tests.
    /// </summary>
    private static TableFixture Bid(int south, int north)
    {
        var table = new TableFixture();
        table.Start();
        table.Deal();
        var board = table.Board;
        board.PlaceBid(PlayerSide.South, south);
        board.PlaceBid(PlayerSide.North, north);
        board.PlaceBid(PlayerSide.East, 3);
        board.PlaceBid(PlayerSide.West, 3);
        return table;
    }

    [Fact]
    public void The_tables_captions_are_read_in_the_players_language_each_time_the_table_or_the_sheet_opens()
    {
        var language = "en";
        // The lambda captures the variable, so assigning "fr" later changes what new lookups
        // return without telling any view. Captions change only when something reads them again.
        var table = new TableFixture(localize: key => language + ":" + key);
        table.Start();
        var root = table.Views.Screen.Table;
        var sheet = table.Views.ScoreSheet.Node;
        string[] captions = ["top_bar/score_Team1/caption", "seats/team_bid_Team2/content/badge/caption", "effects/spades_banner/caption"];
        string Text(Spades.Platform.Ui.Nodes.Node from, string path) => from.Find(path)!.GetComponent<Spades.Platform.Ui.Text.TextLabel>()!.Text;
        // These captions are shown in capitals, language prefix included, while the score sheet's
        // "fr:bags" keeps its case.
        Assert.Equal(["EN:YOU", "EN:THEM", "EN:SPADES_BROKEN_BANNER"], captions.Select(path => Text(root, path)));

        language = "fr";
        // Switching the screen off and on makes the table read its captions again; the score sheet
        // reads its own when its state is activated.
        table.Screen().SetActive(false);
        table.Screen().SetActive(true);
        table.Views.ScoreSheetState.Activate();
        table.Frames(2);

        Assert.Equal(["FR:YOU", "FR:THEM", "FR:SPADES_BROKEN_BANNER"], captions.Select(path => Text(root, path)));
        Assert.Equal("fr:bags", Text(sheet, "content/panel/container/row_bags/caption"));
    }

    [Fact]
    public void A_team_bid_of_seven_hides_the_score_below_it_flashes_bid_met_at_seven_and_pulses_on_overtricks()
    {
        var table = Bid(4, 3);
        var board = table.Board;
        var badge = table.Views.Board.TeamBidView(PlayerTeam.Team1)!;

        // Five of seven tricks: the bid would still fail, so the label holds -70 (ten per trick
        // bid) but stays hidden.
        board.AddTricks(PlayerSide.South, 5);
        Assert.Equal("5 / 7", badge.ScoreTextView.Text);
        Assert.False(badge.BidTextView.Node.ActiveSelf);
        Assert.Equal("-70", badge.BidTextView.Text);

        // The seventh trick meets the bid. The message takes the score's place at first, and 1.1 s
        // later the label reads 70.
        board.AddTricks(PlayerSide.North, 2);
        Assert.True(badge.BidTextView.Node.ActiveSelf);
        Assert.Equal("[bid_met]", badge.BidTextView.Text);
        Assert.Equal(-UIView_TeamBid.ShownOffset, badge.RectTransform.OffsetMin.Y, 2);
        table.Seconds(1.1);
        Assert.Equal("70", badge.BidTextView.Text);

        table.Seconds(1);
        // Two tricks beyond the bid add one point each, 70 + 2 = 72.
        board.AddTricks(PlayerSide.North, 2);
        Assert.Equal("72", badge.BidTextView.Text);
        Assert.True(table.Frame.Tweens.IsTweening(badge.RectTransform));
        Assert.Equal(UIView_TeamBid.ShownBottomPadding, badge.LayoutGroup.Padding.Bottom);
    }

    [Fact]
    public void A_team_of_two_held_nils_shows_no_score_in_play_and_the_sum_of_its_nil_results_after_the_bonus()
    {
        var table = Bid(0, 0);
        var board = table.Board;
        var badge = table.Views.Board.TeamBidView(PlayerTeam.Team1)!;
        // Giving the tricks to East leaves South and North with none, so both nils are still held.
        board.AddTricks(PlayerSide.East, 3);
        Assert.False(badge.BidTextView.Node.ActiveSelf);

        // Asks for the view after the bonus. The expected figure comes from the board's own nil
        // scoring, so the test does not fix its value.
        badge.ReloadView(true, 0);
        var expected = board.GetNilScore(board.GetPlayer(PlayerSide.South)!) + board.GetNilScore(board.GetPlayer(PlayerSide.North)!);
        Assert.True(badge.BidTextView.Node.ActiveSelf);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), badge.BidTextView.Text);
    }

    [Fact]
    public void At_the_solo_table_the_badges_stand_hidden()
    {
        var table = new TableFixture();
        table.Start(gameType: GameType.Solo);
        Assert.All(table.Views.Board.TeamBidViews.Values, b => Assert.False(b.Content.ActiveSelf));
    }

    [Fact]
    public void The_lead_light_is_on_the_leading_team_and_on_team_one_when_level()
    {
        var table = new TableFixture();
        table.Start();
        var board = table.Board;
        var them = table.Views.Screen.Scores[1];
        board.SetScoreForTeam(PlayerTeam.Team2, 40);
        Assert.Equal("40", them.Node.Find("value")!.GetComponent<Spades.Platform.Ui.Text.TextLabel>()!.Text);
        Assert.True(LightOf(table, PlayerTeam.Team2));
        Assert.False(LightOf(table, PlayerTeam.Team1));

        // Makes it 40 to 40, and the light has to move from Team2 to Team1 although Team1 is not
        // ahead.
        board.SetScoreForTeam(PlayerTeam.Team1, 40);
        Assert.True(LightOf(table, PlayerTeam.Team1));
        Assert.False(LightOf(table, PlayerTeam.Team2));
    }

    /// <summary>
    /// The node's name ends in the enum member's name, as in "lead_light_Team1", so renaming either
    /// one breaks the lookup. Lit means the image is enabled, not that the node is active.
    /// </summary>
    private static bool LightOf(TableFixture table, PlayerTeam team) =>
        table.Views.Screen.Table.Find("top_bar/lead_light_" + team)!.GetComponent<Spades.Platform.Ui.Components.Image>()!.Enabled;
}

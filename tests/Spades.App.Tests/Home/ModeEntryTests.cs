/*
 * Checks what a player can enter from the special tables and from a league room. The tile tests
 * set remote values before the tables' state is activated, since a change to a table's
 * availability is looked for in the next opening. The league test builds its own button on a new
 * node, so that it can choose the connection and the balance, and then compares the state that a
 * click leads to.
 */
using Spades.App.Tests.Match;
using Spades.Engine.Model;
using Spades.Frontend.Modes;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Text;

namespace Spades.App.Tests.Home;

/// <summary>The special tables' tiles and a league room's button over the real progression services.</summary>
[Collection(GameRootCollection.Name)]
public sealed class ModeEntryTests : IDisposable
{
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    [Fact]
    public void A_locked_tile_shows_its_unlock_level_and_takes_no_tap_and_a_switched_off_table_has_no_tile()
    {
        using var table = new MatchTable(_launch.DataFolder);
        var home = table.Game.Home;
        // Switched off before the first opening, so that the Solo tile is hidden from the start.
        table.Game.Remote.Solo.Value.Enabled = false;
        home.SpecialTablesState.Activate();
        table.Seconds(0.4);

        var jokers = home.SpecialTables.Tiles[GameType.Jokers];
        Assert.True(jokers.Node.Find("locked")!.ActiveSelf);
        Assert.Equal("Reach level 3 to unlock", jokers.Node.Find("locked/unlock_level")!.GetComponent<TextLabel>()!.Text);
        Assert.False(jokers.Button!.Interactable);
        table.Tap(jokers.Node);
        // The tap reaches a button that is not interactable, so the selection must still hold its
        // value for no table.
        Assert.Equal(UIBehaviour_SpecialTables.NoneSelected, home.SelectedSpecialTable.Value);
        Assert.False(home.SpecialTables.Tiles[GameType.Solo].Node.ActiveSelf);

        // Back in a later opening once switched on again.
        table.Game.Remote.Solo.Value.Enabled = true;
        // Going through the main state closes the tables, which makes the next activation a new
        // opening that can show Solo again.
        home.MainState.Activate();
        table.Seconds(0.4);
        home.SpecialTablesState.Activate();
        table.Seconds(0.4);
        Assert.True(home.SpecialTables.Tiles[GameType.Solo].Node.ActiveSelf);
    }

    [Fact]
    public void A_selected_tiles_title_stays_white_and_the_others_take_their_colour()
    {
        using var table = new MatchTable(_launch.DataFolder);
        var home = table.Game.Home;
        home.SpecialTablesState.Activate();
        table.Seconds(0.4);
        var tiles = home.SpecialTables.Tiles;
        // With nothing selected every title is white; the others take their own colour only once
        // one table is selected.
        Assert.All(tiles.Values, t => Assert.Equal(Spades.Platform.Ui.Rendering.Rgba.White, t.TitleView!.Color));

        // The selection is set directly, without a tap, and the tiles follow it by the next frame.
        home.SelectedSpecialTable.Value = (int)GameType.Solo;
        table.Frames();
        Assert.Equal(Spades.Platform.Ui.Rendering.Rgba.White, tiles[GameType.Solo].TitleView!.Color);
        Assert.Equal(tiles[GameType.Jokers].TitleColor, tiles[GameType.Jokers].TitleView!.Color);
        Assert.Equal(1f, tiles[GameType.Solo].TitleBackgroundView!.Alpha);
        Assert.Equal(UIView_SpecialTableGame.UnselectedBackgroundAlpha, tiles[GameType.Jokers].TitleBackgroundView!.Alpha);
        Assert.True(tiles[GameType.Solo].DescriptionView!.ActiveSelf);
        Assert.False(tiles[GameType.Jokers].DescriptionView!.ActiveSelf);
    }

    /// <summary>
    /// The offline row costs nothing, so it shows that the connection is checked even for a free
    /// room. The next rows are online: 50 spades do not cover 100 and lead to the shop, a free room
    /// starts with none, and 150 cover 100.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, "no_internet")]
    [InlineData(true, 100, 50, "shop")]
    [InlineData(true, 0, 0, "start")]
    [InlineData(true, 100, 150, "start")]
    public void A_league_room_checks_the_internet_whatever_its_cost_then_the_spades(bool online, int cost, long spades, string outcome)
    {
        using var table = new MatchTable(_launch.DataFolder);
        var game = table.Game;
        var home = game.Home;
        game.Progression.Spades.Value = spades;
        var node = game.Home.Screen.Slots.LeaguesMain.AddChild(new Node("room"));
        node.AddComponent(new Button());
        // The lambda puts the row's connection in place of a real check. With the confirmation
        // popup off, a click goes straight to the notice, the shop or the game.
        var button = node.AddComponent(new UIButton_LeaguesGame(home.EntryServices, game.Progression.LeaguesHandler, () => online, home.ShopState,
            home.NoInternetState, game.Progression.Spades)
        { ShowConfirmPopup = false });
        button.Initialize(1, 0, cost);

        button.OnButtonClicked();
        table.Frames();

        // The cast in the last arm gives the switch a common type for its three different state
        // classes.
        var expected = outcome switch
        {
            "no_internet" => home.NoInternetState,
            "shop" => home.ShopState,
            // A league game is online-looking: it opens with the search for players.
            _ => (Spades.Framework.UI.UIStateBase)game.Match.States.LookingForPlayers,
        };
        Assert.Same(expected, table.Current);
        // The cost is taken only when the game starts: 150 less 100 leaves 50, while the shop row
        // keeps its 50.
        Assert.Equal(outcome == "start" ? spades - cost : spades, game.Progression.Spades.Value);
        if (outcome == "start") Assert.Equal(GameType.Leagues, table.Board.GameType);
    }
}

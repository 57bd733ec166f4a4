/*
 * Drives the app from home into the special tables, the shop, the rules, a notice and a match, and
 * back, checking after each step which state is current. Each test builds a MatchTable over the
 * launch's data folder and acts through taps, the back key or a direct activation. Frames and
 * Seconds then move time on, so that a screen has opened or faded before it is checked or tapped.
 * The table must be disposed before the launch, which the using declaration and Dispose see to.
 */
using Spades.App.Tests.Match;
using Spades.Engine.Model;
using Spades.Frontend.Tutorials;

namespace Spades.App.Tests.Home;

/// <summary>Home and its ways out, by pointer and back key through the real root.</summary>
[Collection(GameRootCollection.Name)]
public sealed class HomeNavigationTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no launch is shared between two
    /// tests.
    /// </summary>
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    [Fact]
    public void Splash_then_home_then_the_special_tables_and_back_by_the_back_key_then_a_casual_match()
    {
        using var table = new MatchTable(_launch.DataFolder);
        var home = table.Game.Home;
        Assert.False(table.Game.Splash.ActiveSelf);
        Assert.Same(home.MainState, table.Current);
        // The main state is current from the start, but the bottom bar is only expected to be open
        // after its 0.6 seconds.
        table.Seconds(0.6);
        Assert.True(home.BottomBar.Screen.IsOpen);

        table.Tap(home.Screen.SpecialsPlayButton);
        Assert.Same(home.SpecialTablesState, table.Current);
        table.Seconds(0.4);
        Assert.True(home.SpecialTables.Screen.IsOpen);
        // The bottom bar stays open on the special tables while the main menu closes; only the
        // match further down takes the bar away.
        Assert.True(home.BottomBar.Screen.IsOpen);
        Assert.False(home.MainMenu.IsOpen);

        table.Host.Input.Back();
        table.Frames();
        Assert.Same(home.MainState, table.Current);

        table.TapPlay();
        Assert.Same(table.Game.Interface.GameState, table.Current);
        Assert.True(table.Game.Match.Variables.GameInProgress.Value);
        Assert.Equal(GameType.Casual, table.Board.GameType);
        table.Seconds(1);
        Assert.False(home.BottomBar.Screen.IsOpen);
        Assert.Empty(_launch.Errors);
    }

    [Fact]
    public void The_tabs_follow_the_current_screen_and_the_shop_opens_from_its_tab_and_the_plus_buttons()
    {
        using var table = new MatchTable(_launch.DataFolder);
        var home = table.Game.Home;
        table.Seconds(0.6);
        var tabs = home.BottomBar.Tabs;
        Assert.True(tabs["home"].CurrentActive);

        table.Tap(tabs["tables"].Node);
        Assert.Same(home.SpecialTablesState, table.Current);
        Assert.True(tabs["tables"].CurrentActive);
        Assert.False(tabs["home"].CurrentActive);

        // The shop is opened from the tables here, so the back key must lead to the tables and not
        // to the main state.
        table.Tap(tabs["shop"].Node);
        Assert.Same(home.ShopState, table.Current);
        table.Host.Input.Back();
        table.Frames();
        Assert.Same(home.SpecialTablesState, table.Current);

        // Once the shop has faded out.
        table.Seconds(0.3);
        table.Tap(tabs["home"].Node);
        table.Seconds(0.6);
        table.Tap(home.Screen.TopBar.Find("balances/spades/plus")!);
        Assert.Same(home.ShopState, table.Current);
    }

    [Fact]
    public void The_tables_Home_button_asks_first_and_a_yes_gives_up_the_game_for_good()
    {
        using var table = new MatchTable(_launch.DataFolder);
        var home = table.Game.Home;
        table.TapPlay();
        // At least one move has to be made first, so that the popup interrupts a match in
        // progress.
        Assert.True(table.PlayUntil(() => table.Board.MoveId >= 1));

        table.Host.Input.Back();
        table.Frames(2);
        Assert.Same(table.Game.Screens.PopupState, table.Current);
        Assert.True(table.Game.Screens.GenericPopup.IsOpen);
        table.Seconds(0.3);
        // Cancel must leave the match as the current state, since the two later openings of the
        // popup start from it.
        table.Tap(TableFind(table.Game.Screens.GenericPopup.Content, "cancel"));
        Assert.Same(table.Game.Interface.GameState, table.Current);

        // The same popup that holds at a session's end closes by the back key here.
        home.HomeButton.OnButtonClick();
        table.Seconds(0.3);
        table.Host.Input.Back();
        table.Frames(2);
        Assert.Same(table.Game.Interface.GameState, table.Current);

        home.HomeButton.OnButtonClick();
        table.Seconds(0.3);
        table.Tap(TableFind(table.Game.Screens.GenericPopup.Content, "sys_generic_yes"));
        table.Frames(2);
        Assert.Same(home.MainState, table.Current);
        // Giving up is more than leaving the table: the board is marked as ignored and the flow
        // has nothing left to resume.
        Assert.True(table.Board.IgnoreGame);
        Assert.False(table.Flow.CanRestoreGame());
    }

    [Fact]
    public void A_request_for_the_no_internet_notice_opens_it_and_its_button_closes_it()
    {
        using var table = new MatchTable(_launch.DataFolder);
        var home = table.Game.Home;
        // The callback is empty because only the opening and closing of the notice are checked.
        home.NoInternetRequested.Invoke("no_internet_opponent", () => { });
        table.Frames();
        Assert.Same(home.NoInternetState, table.Current);
        table.Seconds(0.3);
        table.Tap(TableFind(home.Popups.NoInternet.Content, "ok"));
        Assert.Same(home.MainState, table.Current);
    }

    [Fact]
    public void Homes_how_to_play_button_opens_the_rules_at_the_first_slide_and_the_back_key_returns_home()
    {
        using var table = new MatchTable(_launch.DataFolder);
        var home = table.Game.Home;
        var screens = table.Game.TutorialScreens;
        // Starting from slide 3 makes the 0 expected below prove that opening from home goes to
        // the first slide, rather than finding it there by default.
        screens.SlideId.Value = 3;

        // Home's own tutorials would dim the screen over the button.
        table.SkipAllTutorials();
        // Leaving home and coming back gives it a fresh opening with its tutorials already
        // completed.
        table.Game.Home.SpecialTablesState.Activate();
        table.Seconds(0.5);
        home.MainState.Activate();
        table.Seconds(0.6);

        table.Tap(screens.HomeHowToPlay.View.Node);
        Assert.Same(table.Game.Tutorials.HowToPlayState, table.Current);
        table.Seconds(0.4);
        Assert.True(screens.HowToPlay.IsOpen);
        Assert.Equal(0, screens.HowToPlay.SlideId);
        Assert.Contains(table.Analytics("help_screen"), e => e["source"] == "home");

        table.Host.Input.Back();
        table.Seconds(0.4);
        Assert.Same(home.MainState, table.Current);
        Assert.False(screens.HowToPlay.IsOpen);
        Assert.True(home.MainMenu.IsOpen);
        Assert.Empty(_launch.Errors);
    }

    [Fact]
    public void A_special_tables_first_confirmation_opens_its_intro_and_the_intros_play_starts_it_free()
    {
        using var table = new MatchTable(_launch.DataFolder);
        var home = table.Game.Home;
        var tickets = table.Game.Progression.Tickets.Value;
        // Set before the tables open, so that the Jokers tile is unlocked and takes the tap.
        table.Game.Remote.Jokers.Value.UnlockLevel = 1;
        home.SpecialTablesState.Activate();
        table.Seconds(0.4);

        table.Tap(home.SpecialTables.Tiles[GameType.Jokers].Node);
        // The first tap only selects the table; the tap on its play button is the confirmation
        // that leads to the intro.
        Assert.Equal((int)GameType.Jokers, home.SelectedSpecialTable.Value);
        table.Frames();
        table.Tap(home.SpecialTables.PlayButtons[GameType.Jokers].Node);
        Assert.Same(table.Game.Tutorials.IntroStates[GameType.Jokers], table.Current);
        // The intro counts as completed as soon as it opens, while no match has started yet.
        Assert.True(table.Game.Tutorials.Handler.IsCompleted(TutorialType.jokers_intro));
        Assert.False(table.Game.Match.Variables.GameInProgress.Value);

        table.Seconds(0.3);
        table.Tap(TableFind(table.Game.TutorialScreens.Intro.Content, "play"));
        Assert.True(table.Run(() => table.Flow.IsRoundRunning, 5));
        Assert.Equal(GameType.Jokers, table.Board.GameType);
        // The same count as before the start shows that the game begun from the intro cost no
        // ticket.
        Assert.Equal(tickets, table.Game.Progression.Tickets.Value);
    }

    private static Spades.Platform.Ui.Nodes.Node TableFind(Spades.Platform.Ui.Nodes.Node root, string name) => MatchTable.Find(root, name);
}

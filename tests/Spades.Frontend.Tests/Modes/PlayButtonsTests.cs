/*
 * Checks the casual button, the table's Home button and the special tables screen through
 * EntryFixture. Button tests click a live button, answer the stored popup if there is one, and
 * compare the requests logged by the fake match and ads. The screen tests build their node tree
 * with SpecialTables and then read the order of the tiles or which play area is active.
 */
using Spades.Engine.Model;
using Spades.Framework.Remote;
using Spades.Framework.Variables;
using Spades.Frontend.Modes;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Tests.Modes;

/// <summary>The casual button, the table's Home button and the special tables screen's order and selection.</summary>
public class PlayButtonsTests
{
    [Fact]
    public void Casual_waits_its_delay_then_shows_the_interstitial_and_starts_on_its_close()
    {
        var s = new EntryFixture();
        var button = s.Live(new UIButton_CasualGame(s.Services) { ShowConfirmPopup = false, ShowInterstitial = true, StartDelay = 0.3f });

        s.Click(button);
        // At 0.25 s the delay of 0.3 s is still running; the next 0.1 s takes the clock to 0.35 s,
        // past it. The test never closes the ad itself, so the start logged below follows from the
        // scripted ad.
        s.F.Seconds(0.25);
        Assert.Empty(s.Ads.Interstitials);
        s.F.Seconds(0.1);
        Assert.Equal(["start_casual_game"], s.Ads.Interstitials);
        Assert.Equal(["start Casual"], s.Match.Calls);
    }

    [Fact]
    public void The_confirmation_popups_cancel_closes_it_and_starts_nothing()
    {
        var s = new EntryFixture();
        var closed = 0;
        s.PopupClose.Subscribe(() => closed++);
        var button = s.Live(new UIButton_CasualGame(s.Services));

        s.Click(button);
        // Button 0 is the red cancel button and button 1 the green one that goes ahead; the
        // colours checked below pin that order.
        s.Popups[0].Buttons[0].Action();

        Assert.Equal(1, closed);
        Assert.Empty(s.Match.Calls);
        Assert.Equal([Framework.Events.GenericButtonColor.Red, Framework.Events.GenericButtonColor.Green], s.Popups[0].Buttons.Select(b => b.Color));
    }

    /// <summary>
    /// Either a finished game or the forced setting is enough to skip the question. Otherwise the
    /// game has to be given up before leaving, and only this path shows an interstitial.
    /// </summary>
    [Theory]
    [InlineData(true, false, new[] { "leave" }, 0)]
    [InlineData(false, true, new[] { "leave" }, 0)]
    [InlineData(false, false, new[] { "ignore", "leave" }, 1)]
    public void The_Home_button_leaves_at_once_after_the_end_score_and_otherwise_asks_and_gives_the_game_up(bool finished, bool forced,
        string[] calls, int popups)
    {
        var s = new EntryFixture();
        s.Match.GameFinished = finished;
        var badge = s.F.World.AddChild(new Node("badge"));
        var flag = new BoolVariable(s.F.Dispatcher, "badge", true);
        var button = s.Live(new UIButton_Home(s.Services, flag) { ForceHomeScreen = forced, NotificationView = badge });
        Assert.True(badge.ActiveSelf);

        s.Click(button);
        // Two of the rows open no popup, so the confirmation is pressed only when there is one.
        if (s.Popups.Count > 0) s.Popups[0].Buttons[1].Action();

        Assert.Equal(calls, s.Match.Calls);
        Assert.Equal(popups, s.Popups.Count);
        Assert.Equal(popups == 0 ? [] : new[] { "back_to_main_menu" }, s.Ads.Interstitials);
    }

    /// <summary>
    /// A list such as "Jokers, Solo" has to be refused although .NET's enum parsing would accept
    /// it, while the number "5" is taken as the value of JokerJokerDeuce. Repeats stay in the
    /// parsed order.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Solo", "leagues", "Jokers, Solo", "Nothing", "", "Jokers" }, new[] { GameType.Solo, GameType.Jokers })]
    [InlineData(new[] { "5", "Solo", "Solo" }, new[] { GameType.JokerJokerDeuce, GameType.Solo, GameType.Solo })]
    [InlineData(new string[0], new GameType[0])]
    public void The_order_takes_the_texts_that_name_a_game_type_and_moves_those_tiles_first(string[] order, GameType[] parsed)
    {
        var s = new EntryFixture();
        var config = new StringArrayVariable_Configurable(s.F.Dispatcher, s.F.Feed, "order") { Value = order };
        var (screen, grid) = SpecialTables(s, config);

        Assert.Equal(parsed, screen.GetFeaturesOrder());
        screen.ReloadView();
        // Repeats count once and unnamed tiles follow in their original order: Solo and Jokers
        // parsed give Solo, Jokers, JokerJokerDeuce, JokerJokerDeuceDeuce.
        var expected = parsed.Distinct().Concat(EntryFixture.Specials.Where(t => !parsed.Contains(t)));
        Assert.Equal(expected, grid.Children.Select(c => Enum.Parse<GameType>(c.Name)));
    }

    [Fact]
    public void Opening_the_screen_selects_nothing_and_a_tile_tap_shows_only_that_tables_play_area()
    {
        var s = new EntryFixture();
        var (screen, _) = SpecialTables(s, new StringArrayVariable_Configurable(s.F.Dispatcher, s.F.Feed, "order"));
        // Solo is selected first so that clearing the selection on opening is a real change.
        screen.SelectedGameTypeVariable.Value = (int)GameType.Solo;
        s.F.Frames();

        screen.ActivateContent();
        // No frame runs after opening, so both the selection and the play areas have to be cleared
        // within the call.
        Assert.Equal(UIBehaviour_SpecialTables.NoneSelected, screen.SelectedGameTypeVariable.Value);
        Assert.All(screen.PlayGameViews.Values, v => Assert.False(v.ActiveSelf));

        screen.SelectedGameTypeVariable.Value = (int)GameType.JokerJokerDeuce;
        s.F.Frames();
        Assert.Equal([GameType.JokerJokerDeuce], screen.PlayGameViews.Where(p => p.Value.ActiveSelf).Select(p => p.Key));
    }

    private static (UIBehaviour_SpecialTables Screen, Node Grid) SpecialTables(EntryFixture s, StringArrayVariable_Configurable order)
    {
        var root = s.F.World.AddChild(new Node("screen"));
        var content = root.AddChild(new Node("content"));
        var grid = content.AddChild(new Node("grid"));
        // Tiles are named after their game type, which lets a test read the order back from the
        // grid. Play areas hang under the content instead, so the grid holds nothing but tiles.
        var tiles = EntryFixture.Specials.ToDictionary(t => t, t => grid.AddChild(new Node(t.ToString())));
        var plays = EntryFixture.Specials.ToDictionary(t => t, t => content.AddChild(new Node("play_" + t)));
        var selected = new IntVariable(s.F.Dispatcher, "selected", -1);
        var screen = root.AddComponent(new UIBehaviour_SpecialTables(s.F.UiSystem, content, selected, order)
        {
            GameTypeViews = tiles,
            PlayGameViews = plays,
        });
        return (screen, grid);
    }
}

using Spades.App;
using Spades.App.Composition;
using Spades.Engine.Model;
using Spades.Framework.Randomness;
using Spades.Platform.Raylib.Hosting;
using Spades.Platform.Raylib.Rendering;
using Spades.Platform.Raylib.Text;
using Spades.Platform.Ui.Nodes;
using Spades.TestSupport;

using static Spades.Window.Tests.ScreenshotProbes;

namespace Spades.Window.Tests;

/// <summary>
/// Home as the game opens it in a window: the hub layout, the leagues layout with the casual
/// tutorial, the special tables screen with one table chosen and one locked, and the
/// confirmation popup of the table's Home button, at three window shapes.
/// </summary>
[Collection(WindowCollection.Name)]
public class HomeScreenshotTests
{
    [Theory]
    [InlineData("portrait", 540, 960)]
    [InlineData("square", 800, 800)]
    [InlineData("landscape", 960, 540)]
    public void Home_its_casual_tutorial_the_special_tables_and_the_leave_popup(string shape, int width, int height)
    {
        using var w = new WindowGame("home", shape, width, height, seed: 5);
        var (host, game) = (w.Host, w.Game);
        var home = game.Home;

        w.RunUntil(() => game.ServicesReady && game.Match.StartedUp);
        w.RunSeconds(1.5);
        // A new player's first home points at the settings; dismissed, the hub shows bright.
        Assert.True(home.MainMenu.WaitingForTutorial);
        w.Shot("settings_tutorial");
        w.Probes.Add(new Probe("settings_tutorial", "the lifted settings button", w.BoxOf(home.Screen.Slots.SettingsButton), c => c.R > 0.6f && c.G > 0.4f, 0.3f));
        home.MainMenu.HideTutorial(hideAll: true);
        w.RunSeconds(0.6);
        w.Shot("hub");
        w.Probes.Add(new Probe("hub", "the casual Play button", w.BoxOf(home.Screen.CasualButton.Node), Greenish, 0.35f));
        w.Probes.Add(new Probe("hub", "the special tables item", w.BoxOf(home.Screen.SpecialsItem.Find("tile")!), c => c.B > c.G, 0.3f));

        home.ShopState.Activate();
        w.RunSeconds(0.6);
        w.Shot("shop");
        w.Probes.Add(new Probe("shop", "the close button", w.BoxOf(home.Popups.Shop.Content.Find("frame/panel/close")!), Goldish, 0.3f));
        home.MainState.Activate();
        w.RunSeconds(0.6);

        // The leagues layout, opened fresh, shows the casual tutorial over a dimmed home.
        game.Remote.EventsHub.Value.Enabled = false;
        home.SpecialTablesState.Activate();
        w.RunSeconds(0.5);
        home.MainState.Activate();
        w.RunSeconds(1.5);
        Assert.True(home.MainMenu.WaitingForTutorial);
        w.Shot("casual_tutorial");
        w.Probes.Add(new Probe("casual_tutorial", "the lifted Play button", w.BoxOf(home.Screen.LeaguesLayoutCasualButton.Node), Greenish, 0.35f));
        home.MainMenu.HideTutorial(hideAll: true);
        game.Remote.EventsHub.Value.Enabled = true;

        // The special tables: Solo chosen, the Jokers table locked.
        game.Remote.Solo.Value.UnlockLevel = 1;
        home.SpecialTablesState.Activate();
        w.RunSeconds(0.5);
        home.SelectedSpecialTable.Value = (int)GameType.Solo;
        w.RunSeconds(0.5);
        w.Shot("special_tables");
        w.Probes.Add(new Probe("special_tables", "Solo's play button", w.BoxOf(home.SpecialTables.PlayButtons[GameType.Solo].Node), Greenish, 0.35f));
        w.Probes.Add(new Probe("special_tables", "the Jokers padlock", w.BoxOf(home.SpecialTables.Tiles[GameType.Jokers].Node.Find("locked/lock")!), Goldish, 0.05f));

        // In a match, the Home button asks before the game is given up.
        home.MainState.Activate();
        w.RunSeconds(0.5);
        game.Match.Gameplay.StartGame(GameType.Casual);
        w.RunSeconds(1);
        home.HomeButton.OnButtonClick();
        w.RunSeconds(0.6);
        w.Shot("leave_popup");
        w.Probes.Add(new Probe("leave_popup", "the yes button", w.BoxOf(game.Screens.GenericPopup.Content.Find("frame/panel_fit/panel/buttons/sys_generic_yes")!), Greenish, 0.35f));
        w.AssertProbes();
    }
}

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
    private static string Asset(params string[] parts) => Path.Combine([AppContext.BaseDirectory, "assets", .. parts]);

    [Theory]
    [InlineData("portrait", 540, 960)]
    [InlineData("square", 800, 800)]
    [InlineData("landscape", 960, 540)]
    public void Home_its_casual_tutorial_the_special_tables_and_the_leave_popup(string shape, int width, int height)
    {
        var data = Directory.CreateTempSubdirectory("spades-home-shots-").FullName;
        LocalRemoteValues.HomeFirst(data);
        var probes = new List<Probe>();
        var shots = new Dictionary<string, string>();
        try
        {
            using (var host = new RaylibWindowHost(new WindowOptions { Width = width, Height = height, Hidden = true }))
            using (var renderer = new RaylibRenderer())
            {
                var fonts = new RaylibFontLoader().LoadFamily(Asset("fonts", "DejaVuSans.ttf"), Asset("fonts", "DejaVuSans-Bold.ttf"));
                using var game = new GameRoot(host, renderer, fonts, data, Asset(), PlatformParts.Headless(), new SystemRandomSource(5));
                game.Start();
                var home = game.Home;

                void RunUntil(Func<bool> done, int maxFrames = 4000)
                {
                    for (var i = 0; i < maxFrames && !done(); i++) host.RunFrames(1);
                    Assert.True(done());
                }

                void RunSeconds(double seconds)
                {
                    var end = host.Clock.GameTime + seconds;
                    RunUntil(() => host.Clock.GameTime >= end);
                }

                Box BoxOf(Node node)
                {
                    var corners = node.GetWorldCorners().Select(game.Ui.WorldToScreen).ToList();
                    return new Box((int)corners.Min(p => p.X), (int)corners.Min(p => p.Y), (int)corners.Max(p => p.X), (int)corners.Max(p => p.Y));
                }

                void Shot(string name)
                {
                    var path = ShotPath($"home-{shape}-{name}");
                    host.CaptureScreenshot(path);
                    shots[name] = path;
                }

                RunUntil(() => game.ServicesReady && game.Match.StartedUp);
                RunSeconds(1.5);
                // A new player's first home points at the settings; dismissed, the hub shows bright.
                Assert.True(home.MainMenu.WaitingForTutorial);
                Shot("settings_tutorial");
                probes.Add(new Probe("settings_tutorial", "the lifted settings button", BoxOf(home.Screen.Slots.SettingsButton), c => c.R > 0.6f && c.G > 0.4f, 0.3f));
                home.MainMenu.HideTutorial(hideAll: true);
                RunSeconds(0.6);
                Shot("hub");
                probes.Add(new Probe("hub", "the casual Play button", BoxOf(home.Screen.CasualButton.Node), Greenish, 0.35f));
                probes.Add(new Probe("hub", "the special tables item", BoxOf(home.Screen.SpecialsItem.Find("tile")!), c => c.B > c.G, 0.3f));

                home.ShopState.Activate();
                RunSeconds(0.6);
                Shot("shop");
                probes.Add(new Probe("shop", "the close button", BoxOf(home.Popups.Shop.Content.Find("frame/panel/close")!), Goldish, 0.3f));
                home.MainState.Activate();
                RunSeconds(0.6);

                // The leagues layout, opened fresh, shows the casual tutorial over a dimmed home.
                game.Remote.EventsHub.Value.Enabled = false;
                home.SpecialTablesState.Activate();
                RunSeconds(0.5);
                home.MainState.Activate();
                RunSeconds(1.5);
                Assert.True(home.MainMenu.WaitingForTutorial);
                Shot("casual_tutorial");
                probes.Add(new Probe("casual_tutorial", "the lifted Play button", BoxOf(home.Screen.LeaguesLayoutCasualButton.Node), Greenish, 0.35f));
                home.MainMenu.HideTutorial(hideAll: true);
                game.Remote.EventsHub.Value.Enabled = true;

                // The special tables: Solo chosen, the Jokers table locked.
                game.Remote.Solo.Value.UnlockLevel = 1;
                home.SpecialTablesState.Activate();
                RunSeconds(0.5);
                home.SelectedSpecialTable.Value = (int)GameType.Solo;
                RunSeconds(0.5);
                Shot("special_tables");
                probes.Add(new Probe("special_tables", "Solo's play button", BoxOf(home.SpecialTables.PlayButtons[GameType.Solo].Node), Greenish, 0.35f));
                probes.Add(new Probe("special_tables", "the Jokers padlock", BoxOf(home.SpecialTables.Tiles[GameType.Jokers].Node.Find("locked/lock")!), Goldish, 0.05f));

                // In a match, the Home button asks before the game is given up.
                home.MainState.Activate();
                RunSeconds(0.5);
                game.Match.Gameplay.StartGame(GameType.Casual);
                RunSeconds(1);
                home.HomeButton.OnButtonClick();
                RunSeconds(0.6);
                Shot("leave_popup");
                probes.Add(new Probe("leave_popup", "the yes button", BoxOf(home.Popups.Generic.Content.Find("frame/panel/buttons/sys_generic_yes")!), Greenish, 0.35f));
            }

            var failures = Failures(shots, probes, width, height);
            Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}

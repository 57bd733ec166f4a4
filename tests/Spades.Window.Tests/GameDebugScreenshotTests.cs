/*
 * Plays the whole game in a hidden window at three sizes, starts a casual match and photographs
 * three developer views opened over it, one after another. Local functions step the frames,
 * measure nodes and save pictures. Each picture's name keys its path in `shots`, and each probe
 * carries the same name to say which picture it belongs to. The probes are judged only after the
 * game, renderer and window are disposed, so they hold pixel boxes measured while the view was
 * open.
 */
using Spades.App;
using Spades.App.Composition;
using Spades.Engine.Model;
using Spades.Framework.Randomness;
using Spades.Frontend.Tutorials;
using Spades.Platform.Raylib.Hosting;
using Spades.Platform.Raylib.Rendering;
using Spades.Platform.Raylib.Text;
using Spades.Platform.Ui.Nodes;
using Spades.TestSupport;

using static Spades.Window.Tests.ScreenshotProbes;

namespace Spades.Window.Tests;

/// <summary>The developer menu of a tester's run over a match: its Game tab, the gameplay panel and the developer screen.</summary>
[Collection(WindowCollection.Name)]
public class GameDebugScreenshotTests
{
    /// <summary>
    /// Called with no parts, this gives the assets root itself, which is what the game is handed
    /// below.
    /// </summary>
    private static string Asset(params string[] parts) => Path.Combine([AppContext.BaseDirectory, "assets", .. parts]);

    [Theory]
    [InlineData("portrait", 540, 960)]
    [InlineData("square", 800, 800)]
    [InlineData("landscape", 960, 540)]
    public void The_game_tab_the_gameplay_panel_and_the_developer_screen_over_a_match(string shape, int width, int height)
    {
        // A new folder for each window shape keeps one case's saved data out of the next.
        var data = Directory.CreateTempSubdirectory("spades-debug-shots-").FullName;
        LocalRemoteValues.HomeFirst(data);
        var probes = new List<Probe>();
        var shots = new Dictionary<string, string>();
        try
        {
            using (var host = new RaylibWindowHost(new WindowOptions { Width = width, Height = height, Hidden = true }))
            using (var renderer = new RaylibRenderer())
            {
                var fonts = new RaylibFontLoader().LoadFamily(Asset("fonts", "DejaVuSans.ttf"), Asset("fonts", "DejaVuSans-Bold.ttf"));
                // Declared last, so it is disposed first, while the renderer and the window it was
                // built on still exist.
                using var game = new GameRoot(host, renderer, fonts, data, Asset(), PlatformParts.Headless(), new SystemRandomSource(22),
                    debugMenu: true);
                game.Start();

                // The condition is tested before each frame, so one that already holds costs no
                // frames. It is asked again after the loop, so it must have no side effects, and
                // reaching the limit fails the test rather than hanging it.
                void RunUntil(Func<bool> done, int maxFrames = 4000)
                {
                    for (var i = 0; i < maxFrames && !done(); i++) host.RunFrames(1);
                    Assert.True(done());
                }

                // Takes the upright rectangle around the node's four projected corners. The casts
                // drop fractions, so a span from 10.7 to 50.9 becomes 10 to 50.
                Box BoxOf(Node node)
                {
                    var corners = node.GetWorldCorners().Select(game.Ui.WorldToScreen).ToList();
                    return new Box((int)corners.Min(p => p.X), (int)corners.Min(p => p.Y), (int)corners.Max(p => p.X), (int)corners.Max(p => p.Y));
                }

                // The four frames let a view opened just before the call be laid out and drawn
                // before the capture.
                void Shot(string name)
                {
                    host.RunFrames(4);
                    var path = ShotPath($"debug-{shape}-{name}");
                    host.CaptureScreenshot(path);
                    shots[name] = path;
                }

                RunUntil(() => game.ServicesReady && game.Match.StartedUp);
                // A returning player: no first-game tutorial highlights the hand above every screen.
                SkipAllTutorials(game);
                game.Match.Gameplay.StartGame(GameType.Casual);
                RunUntil(() => game.Match.Gameplay.IsRoundRunning && game.Match.Screens.Screens.PlaceBid.IsOpen);

                var menu = game.DebugMenu;
                menu.System.OnClickOpenButton();
                Shot("game-tab");
                var gameTab = menu.System.Tabs.Single(t => t.TabName == "Game");
                probes.Add(new Probe("game-tab", "the current tab's gold", BoxOf(gameTab.TabButton.SceneObject), Goldish, 0.3f));

                menu.System.CloseDebugScreen();
                menu.GameplayPanel.Open();
                Shot("gameplay-panel");
                // Blue is left out of the test, so white and bright yellow both count. The box is
                // measured before the panel closes below.
                probes.Add(new Probe("gameplay-panel", "the panel's score field", BoxOf(menu.GameplayPanel.Fields["South score"].SceneObject),
                    c => c.R > 0.9f && c.G > 0.9f, 0.4f));
                menu.GameplayPanel.Close();

                menu.Developer.Open();
                Shot("developer");
                probes.Add(new Probe("developer", "the offer field", BoxOf(menu.Developer.Fields["played specials"].SceneObject),
                    c => c.R > 0.9f && c.G > 0.9f, 0.4f));
            }
            Assert.Empty(Failures(shots, probes, width, height));
        }
        finally
        {
            // Runs after a failed assertion too. By then the inner block has ended and the game
            // has been disposed.
            Directory.Delete(data, recursive: true);
        }
    }
}

/*
 * Starts the game with a simulated ad network, raises the player's level and waits for the banner
 * to show on home. It then checks, tab by tab, that the caption ends above the banner, and
 * photographs home, the special tables and the collections with the banner up. The probes gathered
 * on the way are judged by the last call.
 */
using Spades.App;
using Spades.App.Composition;
using Spades.Platform.Ui.Ads;
using Spades.Platform.Ui.Text;
using static Spades.Window.Tests.ScreenshotProbes;

namespace Spades.Window.Tests;

/// <summary>Home of a player past the banner's level, the banner along the bottom under the tab bar, at three window shapes.</summary>
[Collection(WindowCollection.Name)]
public class HomeBannerScreenshotTests
{
    /// <summary>
    /// Full fill and loads of at most 0.1 seconds keep the wait for the banner short.
    /// </summary>
    private static readonly SimulatedAdNetworkOptions Simulation = new() { MinLoadSeconds = 0.05, MaxLoadSeconds = 0.1, FillRate = 1 };

    [Theory]
    [InlineData("portrait", 540, 960)]
    [InlineData("square", 800, 800)]
    [InlineData("landscape", 960, 540)]
    public void The_tab_captions_stay_readable_above_the_banner(string shape, int width, int height)
    {
        using var w = new WindowGame("home-banner", shape, width, height, platform: PlatformParts.Headless() with { AdSimulation = Simulation }, seed: 5);
        var (game, home) = (w.Game, w.Game.Home);
        w.RunUntil(() => game.ServicesReady && game.Match.StartedUp);
        SkipAllTutorials(game);
        home.MainMenu.HideTutorial(hideAll: true);
        // Set before the wait because the banner depends on the player's level.
        game.Progression.Xp.Level.Value = 2;
        w.RunUntil(() => game.Ads.Banner.IsShowing());
        w.RunSeconds(1);
        w.Shot("home");

        var banner = w.BoxOf(game.Ads.Network!.StandIn.Banner);
        foreach (var (name, tab) in home.BottomBar.Tabs)
        {
            var title = tab.Node.Find("title")!;
            var box = w.BoxOf(title);
            // Y grows downwards and one pixel of overlap is allowed: with the banner's top at 900,
            // a caption ending at 901 passes and one at 902 fails.
            Assert.True(box.Y1 <= banner.Y0 + 1, $"{name}'s caption at {box} runs under the banner at {banner}");
            w.Whole("home", name + "'s caption", title);
        }
        w.Probes.Add(new Probe("home", "the banner strip", banner, CardWhite, 0.5f));

        home.SpecialTablesState.Activate();
        w.RunSeconds(1);
        w.Shot("special_tables");
        home.CollectionsState.Activate();
        w.RunSeconds(1);
        w.Shot("collections");
        w.AssertProbes();
    }
}

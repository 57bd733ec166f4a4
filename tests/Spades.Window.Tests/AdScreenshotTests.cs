using Spades.App;
using Spades.App.Composition;
using Spades.Engine.Model;
using Spades.Platform.Raylib.Hosting;
using Spades.Platform.Raylib.Rendering;
using Spades.Platform.Raylib.Text;
using Spades.Platform.Ui.Ads;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.TestSupport.Table;
using static Spades.Window.Tests.ScreenshotProbes;

namespace Spades.Window.Tests;

/// <summary>
/// The ads as the player meets them, through the game's own composition in a window: the banner on
/// the table, the simulated network's interstitial and rewarded stand-ins, the ads' popups and the
/// ad-break warning, at three window shapes.
/// </summary>
[Collection(WindowCollection.Name)]
public class AdScreenshotTests
{
    // Interstitials and the banner from the first level; loads fill at once. The rewarded ad pays after
    // 5 s instead of 15, so the window test does not sit through a whole one in real time.
    private const string RemoteConfig = """{ "ad_system_config": { "banner_start": 0, "interstitial_start": 0, "ad_breaks_enabled": false } }""";

    private static readonly SimulatedAdNetworkOptions Simulation = new() { MinLoadSeconds = 0.05, MaxLoadSeconds = 0.1, FillRate = 1, RewardSeconds = 5 };

    private static bool Night(Rgba c) => c.B > c.G && Math.Max(c.R, Math.Max(c.G, c.B)) < 0.6f;

    [Theory]
    [InlineData("portrait", 540, 960)]
    [InlineData("square", 800, 800)]
    [InlineData("landscape", 960, 540)]
    public void The_banner_the_full_screen_stand_ins_the_popups_and_the_ad_break_warning_draw_whole(string shape, int width, int height)
    {
        using var w = new WindowGame("ads", shape, width, height, platform: PlatformParts.Headless() with { AdSimulation = Simulation }, homeFirst: false,
            prepare: data => File.WriteAllText(Path.Combine(data, "remote_config.json"), RemoteConfig))
        { FrameLimit = 3000 };
        var (host, game) = (w.Host, w.Game);

        w.RunUntil(() => game.ServicesReady && game.ThemesReady);
        game.Splash.SetActive(false);
        var ads = game.Ads;
        var standIn = ads.Network!.StandIn;

        // A dealt table, with its bids placed, carries the banner along the bottom.
        var table = game.Table;
        var bots = new TableBots(table.Screen, table.Services, table.CardServices, table.Animation, game.Interface.GameState.Activate);
        SkipTableTutorials(game);
        bots.StartGame(GameType.Casual, PlayerSide.West);
        var deal = bots.Scheduler.Start(bots.Deal());
        w.RunUntil(() => !deal.IsRunning);
        bots.PlaceBids();
        w.RunUntil(() => ads.Banner.IsShowing());
        host.RunFrames(40);
        w.Shot("banner");
        var banner = w.BoxOf(standIn.Banner);
        Assert.InRange(banner.Y1, height - 1, height + 1);
        w.Probes.Add(new Probe("banner", "the banner strip", banner, CardWhite, 0.5f));
        // The table shrinks into the safe area, so the player's hand stays whole above the strip.
        foreach (var card in bots.Data.GetPlayerCards(PlayerSide.South))
            Assert.True(w.BoxOf(table.Board.GetCardView(card.ID)!.Node).Y1 <= banner.Y0 + 1, $"{card} reaches under the banner");

        w.RunUntil(() => ads.System.InterstitialAds.GetHighestPriorityLoadedAd() != null);
        var closed = 0;
        ads.Display.ShowInterstitial("round_result", () => closed++);
        host.RunFrames(3);
        w.Shot("interstitial-countdown");
        Assert.False(standIn.IsClosable);
        Assert.NotEqual(AdStandIn.CloseGlyph, standIn.CloseText);
        w.RunUntil(() => standIn.IsClosable);
        host.RunFrames(10);
        w.Shot("interstitial-close");
        w.Probes.Add(new Probe("interstitial-close", "the stand-in over the whole window", new Box(0, 0, width, height), c => !FeltLike(c), 0.97f));
        w.Probes.Add(new Probe("interstitial-close", "the close button", w.BoxOf(standIn.CloseButton), CardWhite, 0.08f));
        standIn.TryClose();
        Assert.Equal(1, closed);

        w.RunUntil(() => ads.Display.IsRewardedAdReady());
        var rewarded = 0;
        ads.Display.ShowRewarded("double_round_result_rewards_casual", () => rewarded++);
        w.RunUntil(() => standIn.Elapsed > 2.2);
        w.Shot("rewarded-midway");
        Assert.StartsWith("Reward in", standIn.StatusText);
        w.RunUntil(() => standIn.RewardEarned);
        host.RunFrames(5);
        w.Shot("rewarded-earned");
        w.Probes.Add(new Probe("rewarded-earned", "the night backdrop", new Box(0, 0, width, height / 8), Night, 0.8f));
        standIn.TryClose();
        Assert.Equal(1, rewarded);

        foreach (var (scene, state) in new[] { ("no-ads", ads.NoAdsState), ("no-connection", ads.NoConnectionState), ("ad-break", ads.AdBreakState) })
        {
            state.Activate();
            host.RunFrames(30);
            w.Shot(scene);
            Assert.False(ads.Banner.IsShowing());
            w.Probes.Add(new Probe(scene, "the medallion's gold rim", new Box(width / 2 - 8, 0, width / 2 + 8, height), Goldish, 0.01f));
            game.Interface.UiSystem.OnBack();
            host.RunFrames(15);
        }
        w.AssertProbes();
    }
}

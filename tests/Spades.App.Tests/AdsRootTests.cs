/*
 * Runs the whole game on a headless host with a simulated ad network, and checks how ads act on
 * the clock, the screens and the layout. Start writes the ad configuration to disk and launches
 * the game; each test then enters the table, advances the host's time by hand and taps nodes
 * through real screen positions. Time moves only as far as a test advances it, so the waits below
 * are exact.
 */
using Spades.TestSupport;
using Spades.App.Composition;
using Spades.Framework.Systems;
using Spades.Platform.Hosting;
using Spades.Platform.Ui.Ads;
using Spades.Platform.Ui.Nodes;

namespace Spades.App.Tests;

/// <summary>The ads through the composition root on the headless host, with the simulated network and its stand-in.</summary>
[Collection(GameRootCollection.Name)]
public sealed class AdsRootTests : IDisposable
{
    /// <summary>
    /// Each load succeeds within 0.2 seconds, well inside the two-second waits of the tests.
    /// </summary>
    private static readonly SimulatedAdNetworkOptions Filling = new() { MinLoadSeconds = 0.1, MaxLoadSeconds = 0.2, FillRate = 1 };

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test gets its own launch
    /// and disposes it.
    /// </summary>
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    private (HeadlessHost Host, GameRoot Game) Start(string adSystemConfig, SimulatedAdNetworkOptions simulation)
    {
        // Written before the launch so that the game starts with it. In this raw string doubled
        // braces insert a value and single ones are plain JSON.
        File.WriteAllText(Path.Combine(_launch.DataFolder, "remote_config.json"), $$"""{ "ad_system_config": {{adSystemConfig}} }""");
        LocalRemoteValues.HomeFirst(_launch.DataFolder);
        return _launch.StartReady(PlatformParts.Headless() with { AdSimulation = simulation });
    }

    /// <summary>
    /// Press and release each get a frame of their own, so the game sees a press before the
    /// release.
    /// </summary>
    private static void Tap(HeadlessHost host, GameRoot game, Node node)
    {
        host.Input.Press(game.Ui.WorldToScreen(node.Position));
        host.AdvanceFrames(1);
        host.Input.Release();
        host.AdvanceFrames(1);
    }

    [Fact]
    public void An_interstitial_stops_game_time_keeps_the_back_key_from_the_screens_and_closes_by_tap_or_back_key_after_three_seconds()
    {
        // No start level for interstitials and no gap between them, so two can follow each other;
        // the banner's start level of 99 keeps it out of the way.
        var (host, game) = Start("""{ "interstitial_start": 0, "banner_start": 99, "min_time_between_ads": 0 }""", Filling);
        var ads = game.Ads;
        var standIn = ads.Network!.StandIn;
        Assert.True(host.AdvanceUntil(() => ads.System.InterstitialAds.GetHighestPriorityLoadedAd() != null, maxSeconds: 2));
        game.Interface.GameState.Activate();
        // A popup over the table, which a back press that got through would close.
        var popup = game.Table.ScoreSheetState;
        popup.Activate();
        // Records each pause notice in order, so the test can check one true on opening and one
        // false on closing.
        var pauses = new List<object?>();
        game.Facade.AddSubscriber(ApplicationEvents.ApplicationPause, pauses.Add);
        var closed = 0;

        ads.Display.ShowInterstitial("round_result", () => closed++);
        var gameTime = host.Clock.GameTime;
        Assert.Equal(0f, host.Clock.TimeScale);
        Assert.Equal([true], pauses);
        Assert.True(ads.Display.WaitForDisableAdsPopup);

        // Too early: neither the back key nor the close button may end the ad, and the popup
        // beneath must not react either.
        host.Input.Back();
        host.AdvanceFrames(2);
        Tap(host, game, standIn.CloseButton);
        Assert.Equal(0, closed);
        Assert.Same(popup, game.Interface.UiSystem.CurrentState);

        host.AdvanceSeconds(3);
        Tap(host, game, standIn.CloseButton);

        Assert.Equal(1, closed);
        Assert.Equal(1f, host.Clock.TimeScale);
        Assert.Equal([true, false], pauses);
        Assert.False(ads.Display.WaitForDisableAdsPopup);
        // The host advanced more than three seconds with the ad up, so a clock that kept running
        // would far exceed this margin.
        Assert.True(host.Clock.GameTime - gameTime < 0.05, "game time ran while the ad was up");
        host.AdvanceFrames(1);
        // Compared to whole seconds: this timer counted the time of the ad although game time
        // stood still.
        Assert.Equal(3, ads.Display.InterstitialAdTimer.TimePassed, 0);

        // The next one, closed by the back key: the press closes the ad and goes no further.
        Assert.True(host.AdvanceUntil(() => ads.System.InterstitialAds.GetHighestPriorityLoadedAd() != null, maxSeconds: 2));
        ads.Display.ShowInterstitial("round_result", () => closed++);
        // The counter is shared with the first ad, so closing this one brings it to 2.
        host.AdvanceSeconds(3.1);
        host.Input.Back();
        host.AdvanceFrames(2);
        Assert.Equal(2, closed);
        Assert.Same(popup, game.Interface.UiSystem.CurrentState);
    }

    [Fact]
    public void The_banner_shows_from_its_start_level_and_the_table_shrinks_into_the_safe_area_above_it()
    {
        var (host, game) = Start("""{ "banner_start": 1 }""", Filling);

        game.Interface.GameState.Activate();
        Assert.True(host.AdvanceUntil(() => game.AdsBanner.IsShowing, maxSeconds: 2));
        host.AdvanceFrames(2);

        var banner = game.AdsBanner.GetBannerHeight(host.Height);
        // A height of 50 at a scale of 2.625 gives 131.25 pixels.
        Assert.Equal(50 * 2.625f, banner, 2);
        Assert.Equal(banner, game.Device.SafeArea.SafeArea.Y, 2);
        var table = game.Table.Screen.Table;
        // On a screen 1920 high the table shrinks to 1788.75 / 1920, about 0.932, and moves up by
        // half the banner, 65.625, which keeps its top edge in place.
        Assert.Equal((1920 - banner) / 1920, table.LocalScale.Y, 3);
        Assert.Equal(banner / 2, table.AnchoredPosition.Y, 2);
    }

    [Theory]
    [InlineData(true, "NoAds")]
    [InlineData(false, "NoConnection")]
    public void A_rewarded_ad_with_none_loaded_opens_the_popup_for_the_connection_and_its_button_closes_it(bool online, string popup)
    {
        // A fill rate of zero means no ad ever loads, so both cases reach the popup and only the
        // connection differs.
        var (host, game) = Start("{}", Filling with { FillRate = 0 });
        game.Interface.GameState.Activate();
        game.Device.ReachabilityConfig.FakeNoInternet = !online;
        host.AdvanceSeconds(11);
        var ends = new List<string>();

        game.Ads.Display.ShowRewarded("double_round_result_rewards_casual", () => ends.Add("reward"), () => ends.Add("no"), () => ends.Add("not_loaded"));
        host.AdvanceFrames(20);

        // The whole list is compared, so this also proves that neither the reward nor the refusal
        // callback ran.
        Assert.Equal(["not_loaded"], ends);
        Assert.Equal(popup, game.Interface.UiSystem.CurrentState?.Name);
        // Single fails on a missing popup as well as on a doubled one.
        var screen = game.Ui.World.Children.Single(n => n.Name == (online ? "no_ads_popup" : "no_connection_popup"));
        Tap(host, game, screen.Find("content/panel/ok")!);
        Assert.Same(game.Interface.GameState, game.Interface.UiSystem.CurrentState);
    }
}

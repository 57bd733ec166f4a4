using System.Numerics;
using Spades.Platform.Ads;
using Spades.Platform.Art.Ads;
using Spades.Platform.Hosting;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Ads;
using Spades.Platform.Ui.Hosting;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;

namespace Spades.Platform.Tests.Ads;

public class SimulatedAdNetworkTests
{
    private const string Unit = "interstitial_regular";

    /// <summary>The network on a headless window, drawing what the test queues: the load wait, then fill and value.</summary>
    private sealed class Fixture
    {
        private readonly Queue<double> _draws = new();

        public Fixture()
        {
            Host = new HeadlessHost(540, 960);
            Scheduler = new Scheduler(Host.Clock);
            // Loads wait on the scheduler, so without this hook advancing the host would not
            // finish them.
            Host.Loop.Add(FramePhase.Routines, Scheduler.Update);
            Ui = new UiRoot(Host, new RecordingRenderer(), Host.Input, Host.Clock);
            Ui.Attach(Host.Loop);
            var sprites = new SpriteRegistry(new RecordingRenderer());
            StandIn = AdStandInBuilder.Build(Ui.World, new TextLayoutEngine(sprites), FontFamily.Headless(), AdPainter.StandIn(sprites), Host.Input, new SimulatedAdNetworkOptions());
            // Once the queued draws run out, further ones give 0.5.
            Network = new SimulatedAdNetwork(Scheduler, Host, StandIn, () => _draws.Count > 0 ? _draws.Dequeue() : 0.5);
            Network.PauseChanged += paused => Pauses.Add(paused);
            Network.LoadFinished += (unit, filled) => Loads.Add((unit, filled));
        }

        public HeadlessHost Host { get; }
        public Scheduler Scheduler { get; }
        public UiRoot Ui { get; }
        public AdStandIn StandIn { get; }
        public SimulatedAdNetwork Network { get; }
        public List<bool> Pauses { get; } = [];
        public List<(string Unit, bool Filled)> Loads { get; } = [];
        public List<AdShowOutcome> Outcomes { get; } = [];

        public void Draw(params double[] values)
        {
            foreach (var v in values) _draws.Enqueue(v);
        }

        /// <summary>
        /// Leaves the unit filled. The draws mean the shortest wait, a certain fill and a middle
        /// value, and 1.1 seconds is just past the one-second minimum wait.
        /// </summary>
        public void Loaded(string unit = Unit, double floor = 0)
        {
            Draw(0, 0, 0.5);
            Network.Load(unit, AdFormat.Interstitial, floor);
            Host.AdvanceSeconds(1.1);
            Assert.True(Network.IsLoaded(unit));
        }

        public void Show(AdFormat presentAs, string unit = Unit) => Network.Show(unit, "round_result", presentAs, Outcomes.Add);

        public void Tap(Node node)
        {
            // A frame runs first so that the node has its current position. Press and release then
            // fall in separate frames, so the input code sees both.
            Host.AdvanceFrames(1);
            var at = Ui.WorldToScreen(node.Position);
            Host.Input.Press(at);
            Host.AdvanceFrames(1);
            Host.Input.Release();
            Host.AdvanceFrames(1);
        }
    }

    [Theory]
    [InlineData(0.0, 1.0)]
    [InlineData(0.999, 4.0)]
    public void A_load_ends_after_one_to_four_real_seconds_and_not_before(double waitDraw, double seconds)
    {
        var f = new Fixture();
        // With game time stopped, the load can finish only if its wait counts real time.
        f.Host.Clock.TimeScale = 0;
        f.Draw(waitDraw, 0.1, 0.5);
        f.Network.Load(Unit, AdFormat.Interstitial, 0.01);

        // A draw of 0.999 waits about 1 + 3 * 0.999 = 3.997 seconds, so nothing has arrived at 3.9
        // and the result is there at 4.1.
        f.Host.AdvanceSeconds(seconds - 0.1);
        Assert.Empty(f.Loads);
        f.Host.AdvanceSeconds(0.2);

        Assert.Equal([(Unit, true)], f.Loads);
        Assert.Equal(SimulatedAdNetwork.NetworkName, f.Network.GetNetwork(Unit));
        // Floor plus half-way between the least and most above it.
        Assert.Equal(0.01 + 0.0005 + 0.0045 * 0.5, f.Network.GetValue(Unit), 9);
    }

    [Fact]
    public void A_draw_at_or_above_the_fill_rate_leaves_the_unit_empty()
    {
        var f = new Fixture();
        // The second draw decides the fill. An unfilled load still reports that it finished, but
        // with false, and leaves no network name.
        f.Draw(0, 0.9);
        f.Network.Load(Unit, AdFormat.Interstitial, 0);
        f.Host.AdvanceSeconds(1.1);

        Assert.Equal([(Unit, false)], f.Loads);
        Assert.False(f.Network.IsLoaded(Unit));
        Assert.Equal("", f.Network.GetNetwork(Unit));
    }

    [Fact]
    public void An_interstitial_freezes_game_time_and_closes_by_its_button_only_after_three_real_seconds()
    {
        var f = new Fixture();
        f.Loaded();
        // A scale other than 1 shows that closing restores the earlier value and not a default.
        f.Host.Clock.TimeScale = 1.5f;
        f.Show(AdFormat.Interstitial);

        Assert.Equal(0f, f.Host.Clock.TimeScale);
        Assert.Equal([true], f.Pauses);
        Assert.True(f.StandIn.FullScreen.ActiveSelf);
        Assert.Equal("round_result", f.StandIn.PlacementText);
        Assert.Equal("3", f.StandIn.CloseText);
        var gameTime = f.Host.Clock.GameTime;

        // The countdown rounds up: 1.8 seconds remain and the button shows 2.
        f.Host.AdvanceSeconds(1.2);
        Assert.Equal("2", f.StandIn.CloseText);
        // Neither the button nor Back may close the ad yet, so no outcome is recorded.
        f.Tap(f.StandIn.CloseButton);
        f.Host.Input.Back();
        f.Host.AdvanceFrames(1);
        Assert.Empty(f.Outcomes);

        f.Host.AdvanceSeconds(2);
        Assert.Equal(AdStandIn.CloseGlyph, f.StandIn.CloseText);
        f.Tap(f.StandIn.CloseButton);

        Assert.Equal([AdShowOutcome.Closed], f.Outcomes);
        Assert.Equal(1.5f, f.Host.Clock.TimeScale);
        Assert.Equal([true, false], f.Pauses);
        Assert.False(f.StandIn.FullScreen.ActiveSelf);
        // Showing uses up the load, so the unit must be loaded again before another show.
        Assert.False(f.Network.IsLoaded(Unit));
        // More than three real seconds have passed, so a difference below 0.1 means game time
        // stood still behind the ad.
        Assert.True(f.Host.Clock.GameTime - gameTime < 0.1, "game time moved while the ad was up");
    }

    [Theory]
    [InlineData(14.5, "Reward in 1 s", AdShowOutcome.Closed)]
    [InlineData(15.2, "Reward earned", AdShowOutcome.Rewarded)]
    public void A_rewarded_ad_may_be_closed_at_any_time_but_pays_only_after_fifteen_seconds(double seconds, string status, AdShowOutcome outcome)
    {
        var f = new Fixture();
        f.Loaded();
        f.Show(AdFormat.Rewarded);
        Assert.Equal("Reward in 15 s", f.StandIn.StatusText);
        Assert.True(f.StandIn.IsClosable);

        // At 14.5 seconds half a second remains, which rounds up to 1 s, and closing gives Closed.
        // At 15.2 the reward has been earned and the same close gives Rewarded.
        f.Host.AdvanceSeconds(seconds);
        Assert.Equal(status, f.StandIn.StatusText);
        f.Host.Input.Back();
        f.Host.AdvanceFrames(1);

        Assert.Equal([outcome], f.Outcomes);
        Assert.Equal(1f, f.Host.Clock.TimeScale);
    }

    [Fact]
    public void A_show_asked_while_an_ad_is_up_or_for_an_empty_unit_is_refused_at_once()
    {
        var f = new Fixture();
        f.Loaded();
        f.Loaded("rewarded_regular");
        f.Show(AdFormat.Rewarded, "rewarded_regular");

        // The rewarded ad is still up and has reported nothing, so both recorded outcomes come
        // from the two refused shows.
        f.Show(AdFormat.Interstitial);
        f.Show(AdFormat.Interstitial, "nothing_loaded");

        Assert.Equal([AdShowOutcome.Refused, AdShowOutcome.Refused], f.Outcomes);
        // A refused show neither spends the unit's load nor raises a second pause.
        Assert.True(f.Network.IsLoaded(Unit));
        Assert.Equal([true], f.Pauses);
    }

    [Fact]
    public void The_banner_is_a_fifty_unit_strip_along_the_bottom_that_shows_only_when_loaded()
    {
        var f = new Fixture();
        // Asking for a banner before its load has no effect.
        f.Network.ShowBanner("banner_regular");
        Assert.False(f.StandIn.IsBannerShown);

        // The helper requests the interstitial format for this unit too, and the banner still
        // counts as loaded, since Loaded checks by unit name.
        f.Loaded("banner_regular");
        f.Network.ShowBanner("banner_regular");
        f.Host.AdvanceFrames(1);

        Assert.True(f.Network.IsBannerDisplayed("banner_regular"));
        var corners = f.StandIn.Banner.GetWorldCorners();
        var bottom = corners.Min(c => c.Y);
        var top = corners.Max(c => c.Y);
        Assert.Equal(0, bottom, 1);
        // 50 units at the window's density, in pixels.
        Assert.Equal(f.Network.AdaptiveBannerHeight * f.Network.Density, top - bottom, 1);
        // The strip spans the full window width of 540 pixels.
        Assert.Equal(540, corners.Max(c => c.X) - corners.Min(c => c.X), 1);

        // A full-screen ad takes the strip away while it is up.
        f.Loaded();
        f.Show(AdFormat.Interstitial);
        Assert.False(f.StandIn.Banner.ActiveSelf);
        // The ad cannot be closed in its first three seconds, so the wait has to pass before
        // TryClose can bring the strip back.
        f.Host.AdvanceSeconds(3.1);
        f.StandIn.TryClose();
        Assert.True(f.StandIn.Banner.ActiveSelf);

        f.Network.HideBanner("banner_regular");
        Assert.False(f.StandIn.IsBannerShown);
        Assert.False(f.StandIn.Banner.ActiveSelf);
    }
}

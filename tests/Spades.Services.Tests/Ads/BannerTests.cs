/*
 * Exercises the banner through a scripted ad network: when it becomes visible, whether it fits the
 * space offered, how tall it is on the canvas, and how bus commands drive it. Tests build an
 * AdsFixture, start it, fill a unit with a value to simulate a load, then act on the banner or the
 * facade. The height calculation needs no started system. The last test uses an interstitial
 * refusal to check that analytics and the local log receive the same report.
 */
using Spades.Framework.Bus;
using Spades.Services.Ads;

namespace Spades.Services.Tests.Ads;

public class BannerTests
{
    [Fact]
    public void A_banner_asked_for_before_one_loads_appears_when_it_loads_and_its_visibility_is_announced()
    {
        var f = new AdsFixture().Started();
        var seen = new List<bool>();
        f.Banner.OnBannerVisibilityChanged += seen.Add;
        var announced = new List<object?>();
        f.Facade.AddSubscriber(AdsEvents.BannerVisibilityChanged, announced.Add);

        // The request is made with nothing loaded, so it has to stay pending until the fill below
        // completes it.
        f.Banner.Show();
        Assert.False(f.Banner.IsShowing());
        f.Fill("banner_regular", 0.001);

        Assert.True(f.Banner.IsShowing());
        Assert.Equal(["banner_regular"], f.Facade.GetHistory(AdsEvents.BannerLoad));
        f.Banner.Hide();
        // The second Hide changes nothing, so both lists must still hold a single false.
        f.Banner.Hide();

        Assert.False(f.Banner.IsShowing());
        Assert.Equal([true, false], seen);
        Assert.Equal([true, false], announced);
    }

    [Fact]
    public void A_banner_that_does_not_fit_the_room_given_is_not_shown()
    {
        var f = new AdsFixture().Started().Fill("banner_regular", 0.001);
        f.Network.Density = 2;

        // At density 2 the banner needs 100 canvas units, so 99 is one short. ShouldShow must also
        // be false, so the refused request is not left pending. Exactly 100 is enough.
        f.Banner.Show(availableSize: 99, canvasHeight: 960);
        Assert.False(f.Banner.IsShowing());
        Assert.False(f.Banner.ShouldShow);

        f.Banner.Show(availableSize: 100, canvasHeight: 960);
        Assert.True(f.Banner.IsShowing());
    }

    /// <summary>
    /// Density 2 gives 100 pixels, and a 1920 canvas on a 960 screen doubles that to 200. With
    /// density 0 the scale comes from dpi / 160: 320 gives 2, and 96 gives 0.6, hence 30. A screen
    /// height of 0 must yield 0 rather than a division result.
    /// </summary>
    [Theory]
    [InlineData(2f, 320f, 960, 960, 100f)]
    [InlineData(2f, 320f, 1920, 960, 200f)]
    [InlineData(0f, 320f, 960, 960, 100f)]
    [InlineData(0f, 96f, 960, 960, 30f)]
    [InlineData(2f, 320f, 960, 0, 0f)]
    public void The_banner_height_is_its_adaptive_height_in_pixels_scaled_to_the_canvas(float density, float dpi, float canvasHeight, int screenHeight,
        float expected)
    {
        var f = new AdsFixture();
        f.Network.Density = density;
        f.Network.ScreenDpi = dpi;
        f.Host.Height = screenHeight;

        Assert.Equal(expected, f.Banner.GetBannerHeight(canvasHeight), 3);
    }

    [Fact]
    public void The_bus_shows_and_hides_the_banner_and_tells_why_ads_are_off()
    {
        var data = new AdSystemConfig { AdsDisabled = true };
        var off = new AdsFixture(data).Started();
        var on = new AdsFixture().Started().Fill("banner_regular", 0.001);

        on.Facade.Execute(AdsCommands.ShowBanner, true, requireReceiver: true);
        Assert.True(on.Banner.IsShowing());
        on.Facade.Execute(AdsCommands.ShowBanner, false, requireReceiver: true);
        Assert.False(on.Banner.IsShowing());

        Assert.Equal(AdsSystem.DisabledByConfigReason, off.Facade.Execute<string>(AdsCommands.GetAdsDisabledReason));
        Assert.Equal("", on.Facade.Execute<string>(AdsCommands.GetAdsDisabledReason));
    }

    [Fact]
    public void Every_quick_report_reaches_analytics_and_the_local_ads_log_with_its_level()
    {
        // The player is at level 10, below a start level of 50, so the attempt is refused and
        // produces one quick report.
        var f = new AdsFixture(new AdSystemConfig { InterstitialStart = 50 }).Started();

        f.Interstitial("start_casual_game");

        var sent = Assert.Single(f.Analytics.Named(AdsUtils.ShowAttemptEvent));
        var logged = Assert.Single(f.Sink.Records);
        Assert.Equal("ads", logged.Channel);
        Assert.Equal(AdsUtils.ShowAttemptEvent, logged.Name);
        Assert.Equal(["format: interstitial", "placement: start_casual_game", "status: conditions_violated_INTERSTITIAL_START", "level: 10"],
            sent.Parameters.Select(p => p.ToString()));
        // Only names and their order are compared here; the values were checked on the analytics
        // side.
        Assert.Equal(sent.Parameters.Select(p => p.ParameterName), logged.Parameters.Select(p => p.Name));
    }
}

/*
 * Checks the safe area that is left when a banner covers the bottom of the window. The constructor
 * sets a 1000 by 2000 window and a banner rule of one twentieth of the screen height, so a shown
 * banner takes 100 units. The tests then toggle the banner or resize the host and compare
 * rectangles.
 */
using Spades.Framework.Bus;
using Spades.Framework.Device;
using Spades.Framework.Tests.Timers;
using Spades.Platform.Ui.Geometry;

namespace Spades.Framework.Tests.Device;

public sealed class SafeAreaSystemTests
{
    private static readonly NotificationKey BannerShown = new("Test.BannerShown");

    private readonly ClockedFixture _f = new();
    private readonly SafeAreaSystem _system;
    private int _changes;

    public SafeAreaSystemTests()
    {
        _f.Fx.Host.Width = 1000;
        _f.Fx.Host.Height = 2000;
        _system = new SafeAreaSystem(_f.Fx.Host, _f.Scheduler, _f.Fx.Facade, BannerShown, screenHeight => screenHeight / 20);
        // Subscribed before Initialize, so the count of 3 is made up of the first calculation, the
        // banner shown and the banner hidden.
        _system.OnSafeAreaChanged += () => _changes++;
        _system.Initialize();
    }

    [Fact]
    public void A_shown_banner_is_taken_off_the_bottom_and_given_back_when_it_hides()
    {
        Assert.Equal(new Rect(0, 0, 1000, 2000), _system.SafeArea);

        _f.Fx.Facade.Notify(BannerShown, true);
        Assert.Equal(new Rect(0, 100, 1000, 1900), _system.SafeArea);

        _f.Fx.Facade.Notify(BannerShown, false);
        Assert.Equal(new Rect(0, 0, 1000, 2000), _system.SafeArea);
        Assert.Equal(3, _changes);
    }

    [Fact]
    public void A_resized_or_minimised_window_is_followed_without_dividing_by_its_height()
    {
        _system.SetBannerShown(true);
        _f.Fx.Host.Width = 2000;
        _f.Fx.Host.Height = 1000;
        // The new size is picked up in a frame, and the banner is measured again: 1000 / 20 = 50,
        // leaving 950.
        _f.Fx.Frames(1);
        Assert.Equal(new Rect(0, 50, 2000, 950), _system.SafeArea);

        _f.Fx.Host.Width = 0;
        _f.Fx.Host.Height = 0;
        _f.Fx.Frames(1);

        Assert.Equal(new Rect(0, 0, 0, 0), _system.SafeArea);
        Assert.Equal(0, SafeAreaSystem.ToCanvasHeight(50, 1920, 0));
        // 50 of 1000 screen units on a 1920 high canvas is 50 * 1920 / 1000 = 96; a screen height
        // of 0 gives 0 instead of a division.
        Assert.Equal(96, SafeAreaSystem.ToCanvasHeight(50, 1920, 1000));
    }
}

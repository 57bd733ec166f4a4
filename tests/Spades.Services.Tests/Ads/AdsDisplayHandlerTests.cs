/*
 * Tests the display handler that sits between callers and the ad handlers: daily reward counts,
 * the wait flag around interstitials, the ad stopwatches, the screens for a missing rewarded ad,
 * and banner visibility. Each test builds a PolicyFixture, loads ads through its scripted network,
 * shows one or changes state, then closes the ad with a chosen outcome. Callbacks record what ran,
 * and the host clock is advanced where an effect comes later than the close.
 */
using Spades.Framework.Extensions;
using Spades.Framework.UI;
using Spades.Platform.Ads;
using Spades.Services.Ads;

namespace Spades.Services.Tests.Ads;

public class AdsDisplayHandlerTests
{
    [Fact]
    public void Rewards_are_counted_per_local_day_and_saved_at_each_one()
    {
        var f = new PolicyFixture();
        var saves = 0;
        f.RewardedByDay.Subscribe(() => saves++);
        void Watch()
        {
            f.Ads.Fill("rewarded_regular", 0.003);
            f.Handler.ShowRewarded("hand_change", () => { });
            f.Ads.Network.Close(AdShowOutcome.Rewarded);
        }

        // One reward falls on the first day and two on the next, giving three saves. The last ad
        // is closed without a reward, so it must change neither the counts nor the saves.
        Watch();
        f.Clock.UtcNow = f.Clock.UtcNow.AddDays(1);
        Watch();
        Watch();
        f.Ads.Fill("rewarded_regular", 0.003);
        f.Handler.ShowRewarded("hand_change", () => { });
        f.Ads.Network.Close(AdShowOutcome.Closed);

        // The keys are timestamps of local midnight. The clock has already moved on a day, so the
        // first reward belongs to yesterday.
        var today = f.Clock.LocalNow.Date.ToTimestamp();
        var yesterday = f.Clock.LocalNow.Date.AddDays(-1).ToTimestamp();
        Assert.Equal(new Dictionary<long, int> { [yesterday] = 1, [today] = 2 }, f.RewardedByDay.Value);
        Assert.Equal(3, saves);
        Assert.True(f.RewardedByDay.IsDirty);
    }

    [Fact]
    public void A_refused_interstitial_leaves_the_wait_flag_down_and_closes_at_once()
    {
        var f = new PolicyFixture(new AdSystemConfig { InterstitialStart = 50 });
        var closed = 0;
        var willShow = 0;

        // With no ad allowed, the close action runs before the call returns, so a caller waiting
        // on it can carry on; the will-show action stays unused.
        f.Handler.ShowInterstitial("round_result", () => closed++, () => willShow++);

        Assert.Equal((1, 0), (closed, willShow));
        Assert.False(f.Handler.WaitForDisableAdsPopup);
    }

    [Theory]
    [InlineData(0f, 0.0)]
    [InlineData(0.5f, 0.5)]
    public void A_shown_interstitial_raises_the_wait_flag_until_its_delay_after_the_close(float delay, double flagAfterClose)
    {
        var f = new PolicyFixture();
        f.Ads.Fill("interstitial_regular", 0.004);
        var flagAtClose = false;

        // The flag is read inside the close action, which shows that it is still up there even
        // when the delay is zero.
        f.Handler.ShowInterstitial("start_casual_game", () => flagAtClose = f.Handler.WaitForDisableAdsPopup, null, delay);
        Assert.True(f.Handler.WaitForDisableAdsPopup);
        f.Ads.Network.Close();

        Assert.True(flagAtClose);
        // With no delay the flag is down as soon as Close returns. With 0.5 s it is still up here
        // and must have dropped by 0.55 s.
        Assert.Equal(flagAfterClose > 0, f.Handler.WaitForDisableAdsPopup);
        f.Ads.Host.AdvanceSeconds(flagAfterClose + 0.05);
        Assert.False(f.Handler.WaitForDisableAdsPopup);
    }

    [Fact]
    public void A_stopwatch_read_in_the_frame_its_ad_closes_still_runs_and_stops_in_the_next()
    {
        var f = new PolicyFixture();
        f.Ads.Fill("rewarded_regular", 0.003);
        f.Handler.ShowRewarded("double_rewards_casual", () => { });
        // A time scale of zero freezes scaled time, so the 15 s read below show that the stopwatch
        // runs on unscaled time.
        f.Ads.Host.Clock.TimeScale = 0;
        f.Ads.Host.AdvanceSeconds(15);

        f.Ads.Network.Close(AdShowOutcome.Rewarded);
        Assert.True(f.Handler.RewardedAdTimer.InProgress);
        f.Ads.Host.AdvanceFrames(1);

        Assert.False(f.Handler.RewardedAdTimer.InProgress);
        // Comparing to one decimal place leaves room for the extra frame in which the stopwatch
        // stops.
        Assert.Equal(15, f.Handler.RewardedAdTimer.TimePassed, 1);
        Assert.False(f.Handler.InterstitialAdTimer.Finished);
    }

    [Theory]
    [InlineData(true, "NoAds")]
    [InlineData(false, "NoConnection")]
    public void A_rewarded_ad_that_is_not_loaded_runs_the_callers_action_and_opens_the_screen_for_the_connection(bool online, string screen)
    {
        var f = new PolicyFixture(online: online);
        var ends = new List<string>();

        // No rewarded ad was filled, so just the not-loaded action may run, and the connection
        // decides which screen opens.
        f.Handler.ShowRewarded("double_round_result_rewards_casual", () => ends.Add("reward"), () => ends.Add("no"), () => ends.Add("not_loaded"));

        Assert.Equal(["not_loaded"], ends);
        Assert.Equal(screen, f.Ui.CurrentState?.Name);
        Assert.Empty(f.RewardedByDay.Value);
    }

    /// <summary>
    /// Columns are state, level, game in progress and expected visibility. Home and RoundResult
    /// turn on between levels 4 and 5, Game shows even at 4, and GameOver and NoAds stay hidden at
    /// levels 5 and 9.
    /// </summary>
    public static TheoryData<string, int, bool, bool> BannerCases => new()
    {
        { "Home", 5, false, true },
        { "Home", 4, false, false },
        { "Game", 4, true, true },
        { "RoundResult", 4, true, false },
        { "RoundResult", 5, true, true },
        { "GameOver", 5, true, false },
        { "NoAds", 9, false, false },
    };

    [Theory]
    [MemberData(nameof(BannerCases))]
    public void The_banner_shows_on_the_home_condition_or_a_game_in_progress_and_never_in_a_hide_state(string state, int level, bool inGame, bool shown)
    {
        var f = new PolicyFixture();
        f.Ads.Fill("banner_regular", 0.001);
        f.Ads.Level.Value = level;
        f.GameInProgress.Value = inGame;
        UIStateBase target = state switch
        {
            "Home" => f.Home,
            "Game" => f.Game,
            "RoundResult" => f.RoundResult,
            "GameOver" => f.GameOver,
            _ => f.NoAds,
        };

        target.Activate();

        Assert.Equal(shown, f.Ads.Banner.IsShowing());
    }

    [Fact]
    public void A_banner_loaded_before_the_services_were_up_is_honoured_once_a_tenth_of_a_second_after()
    {
        var f = new PolicyFixture(new AdSystemConfig { BannerStart = 0 });
        f.Home.Activate();
        // Hiding first makes sure that a visible banner later on comes from the remembered load
        // and not from entering Home.
        f.Ads.Banner.Hide();
        f.Ads.Fill("banner_regular", 0.001);

        f.SystemsInitialized.Invoke();
        Assert.False(f.Ads.Banner.IsShowing());
        f.Ads.Host.AdvanceSeconds(0.12);
        Assert.True(f.Ads.Banner.IsShowing());

        // A load reported after start-up must not bring the banner back: the catch-up happens
        // once.
        f.Ads.Banner.Hide();
        f.Facade.Notify(AdsEvents.BannerLoad, "banner_regular");
        f.Ads.Host.AdvanceSeconds(0.5);
        Assert.False(f.Ads.Banner.IsShowing());
    }
}

/*
 * Covers rewarded ad attempts: choosing the best loaded ad, ending each attempt with one of
 * reward, not_rewarded or not_loaded, and letting an interstitial stand in when dynamic allocation
 * permits it. Tests fill units with values, call RewardedAd, which returns the result text and the
 * list of end actions, and then close the ad through the network. The end action arrives at close
 * when an ad was shown, and at once when none was.
 */
using Spades.Platform.Ads;
using Spades.Services.Ads;
using Spades.Services.Companion;

namespace Spades.Services.Tests.Ads;

public class RewardedAttemptTests
{
    [Theory]
    [InlineData(AdShowOutcome.Rewarded, "reward")]
    [InlineData(AdShowOutcome.Closed, "not_rewarded")]
    public void The_best_rewarded_ad_shows_and_its_close_runs_exactly_one_action(AdShowOutcome outcome, string action)
    {
        // The high unit at 0.02 pays more than the regular one at 0.003, so it must be chosen
        // although it is filled second.
        var f = new AdsFixture().Started().Fill("rewarded_regular", 0.003).Fill("rewarded_high_cpm", 0.02);

        var (result, ends) = f.RewardedAd();
        Assert.Empty(ends);
        f.Network.Close(outcome);

        Assert.Equal(KR_RewardedAdsHandler.ShowRewardedResult, result);
        Assert.Equal([action], ends);
        Assert.Equal(("rewarded_high_cpm", "hand_change", AdFormat.Rewarded), Assert.Single(f.Network.Shows));
        Assert.True(Assert.Single(f.Bus.Attempts).AsReward);
        // The ad counts as shown even when it was closed without a reward.
        Assert.Equal(1, f.Rewarded.AdsShown);
    }

    [Fact]
    public void With_nothing_loaded_the_attempt_is_unknown_and_ends_not_loaded()
    {
        var f = new AdsFixture().Started();
        f.Network.FailLoad("rewarded_regular");

        var (result, ends) = f.RewardedAd();

        Assert.Equal(KR_RewardedAdsHandler.UnknownResult, result);
        // No ad was shown, so the end action runs without a Close.
        Assert.Equal(["not_loaded"], ends);
        var attempt = Assert.Single(f.Bus.Attempts);
        Assert.Equal(("rewarded_regular", KR_RewardedAdsHandler.UnknownResult), (attempt.Id, attempt.Status));
        Assert.False(f.Rewarded.IsReady());
    }

    [Fact]
    public void A_banned_player_gets_no_rewarded_ad_and_no_banner()
    {
        // Both units are loaded before the ban, so it is the status and not a missing ad that
        // stops them.
        var f = new AdsFixture().Started().Fill("rewarded_regular", 0.003).Fill("banner_regular", 0.001);
        f.Bus.Status = UserStatus_Lumelo.Banned;

        var (result, ends) = f.RewardedAd();
        f.Banner.Show();

        Assert.Equal("conditions_violated_LUMELO_BANNED", result);
        Assert.Equal(["not_loaded"], ends);
        Assert.Empty(f.Network.Shows);
        Assert.False(f.Banner.IsShowing());
    }

    /// <summary>
    /// The rewarded ad is worth 0.003. The first case allows an interstitial worth 0.01, which
    /// wins. Each other case changes one thing that rules it out: allocation disabled, a lower
    /// value of 0.002, its network excluded, or an impression start of -1.
    /// </summary>
    [Theory]
    [InlineData(true, 0.01, 0, "", "interstitial_high_cpm")]
    [InlineData(false, 0.01, 0, "", "rewarded_regular")]
    [InlineData(true, 0.002, 0, "", "rewarded_regular")]
    [InlineData(true, 0.01, 0, "Scripted", "rewarded_regular")]
    [InlineData(true, 0.01, -1, "", "rewarded_regular")]
    public void Dynamic_allocation_shows_an_allowed_interstitial_as_rewarded_when_it_pays_more(bool enabled, double interstitialValue,
        int impressionStart, string excluded, string shown)
    {
        var f = new AdsFixture().Started().Fill("rewarded_regular", 0.003).Fill("interstitial_high_cpm", interstitialValue);
        f.DynamicAllocation.Value = new DynamicAllocationData
        {
            Enabled = enabled,
            Settings = [new DynamicAllocationSettings { AdUnitId = "interstitial_high_cpm", ImpressionStart = impressionStart, NetworkExclusion = [excluded] }],
        };

        var (result, ends) = f.RewardedAd();
        f.Network.Close(AdShowOutcome.Rewarded);

        var show = Assert.Single(f.Network.Shows);
        // PresentAs stays Rewarded for either unit, so an interstitial standing in can still pay
        // the reward.
        Assert.Equal((shown, AdFormat.Rewarded), (show.UnitId, show.PresentAs));
        Assert.Equal(shown == "interstitial_high_cpm" ? KR_RewardedAdsHandler.ShowInterstitialAsRewardedResult : KR_RewardedAdsHandler.ShowRewardedResult, result);
        Assert.Equal(["reward"], ends);
    }

    [Fact]
    public void An_interstitial_allowed_to_stand_in_makes_the_rewarded_format_ready()
    {
        var f = new AdsFixture().Started().Fill("interstitial_regular", 0.004);
        Assert.False(f.Rewarded.IsReady());

        // The allocation is set after start-up and takes effect on the next IsReady call. No
        // rewarded ad is loaded, so the interstitial has no value to beat.
        f.DynamicAllocation.Value = new DynamicAllocationData
        {
            Enabled = true,
            Settings = [new DynamicAllocationSettings { AdUnitId = "interstitial_regular" }],
        };

        Assert.True(f.Rewarded.IsReady());
    }
}

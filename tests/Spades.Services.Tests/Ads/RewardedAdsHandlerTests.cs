/*
 * Checks that RewardedAdsHandler blocks input for the duration of a rewarded ad and releases it
 * however the ad ends. ScriptedAds decides the outcome through Next, and the input counts as free
 * when the process variable is empty.
 */
using Spades.Framework.Processes;
using Spades.Platform.Timing;
using Spades.Services.Ads;
using Spades.TestSupport;

namespace Spades.Services.Tests.Ads;

public class RewardedAdsHandlerTests
{
    private readonly ScriptedAds _ads = new();
    private readonly ProcessesVariable _input = new(new Scheduler(new GameClock()));

    [Fact]
    public void The_input_is_held_while_the_ad_shows_and_given_back_as_it_pays()
    {
        _ads.Next = ScriptedAds.Outcome.Held;
        var rewards = new List<bool>();
        // The callback records whether the input is already free when the reward arrives; the
        // expected true means the hold is released before the reward runs.
        new RewardedAdsHandler(_ads, _input).ShowRewardAd("epic_races_booster", () => rewards.Add(_input.IsEmpty));

        Assert.Equal(["epic_races_booster"], _ads.Placements);
        Assert.True(_input.Processes.ContainsKey(RewardedAdsHandler.Process));
        Assert.Empty(rewards);
        _ads.Reward();
        Assert.Equal([true], rewards);
    }

    [Theory]
    [InlineData(ScriptedAds.Outcome.Declined)]
    [InlineData(ScriptedAds.Outcome.Missing)]
    public void An_ad_that_does_not_pay_gives_the_input_back_without_a_reward(ScriptedAds.Outcome outcome)
    {
        _ads.Next = outcome;
        var rewarded = false;
        new RewardedAdsHandler(_ads, _input).ShowRewardAd("epic_races_booster", () => rewarded = true);

        // Both outcomes end without paying, so releasing the input must not depend on the reward
        // callback.
        Assert.False(rewarded);
        Assert.True(_input.IsEmpty);
    }
}

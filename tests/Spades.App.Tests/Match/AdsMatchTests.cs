/*
 * Plays matches with a simulated ad network to check when ads appear, what they hold up and what
 * they pay. Each test writes its own ad configuration, builds a match table on it, plays until an
 * ad or an offer comes up, and closes the ad by tapping after a chosen time. That time decides the
 * outcome: too early and an interstitial stays up or a video pays nothing.
 */
using Spades.App.Composition;
using Spades.Platform.Ui.Ads;

namespace Spades.App.Tests.Match;

/// <summary>A match through the composition root with the simulated network's ads: the round-end interstitial and the doubled round result.</summary>
[Collection(GameRootCollection.Name)]
public sealed class AdsMatchTests : IDisposable
{
    /// <summary>
    /// Every request is filled, within 0.2 seconds, so an ad is ready by the time a test needs one.
    /// The no-video test copies these options with a fill rate of 0.
    /// </summary>
    private static readonly SimulatedAdNetworkOptions Filling = new() { MinLoadSeconds = 0.1, MaxLoadSeconds = 0.2, FillRate = 1 };

    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    /// <summary>A match whose remote ads record is <paramref name="adSystemConfig"/>, for a player who declared expert (no first-round tutorial).</summary>
    private MatchTable Table(string adSystemConfig, SimulatedAdNetworkOptions simulation)
    {
        // With two dollar signs only doubled braces interpolate, so the single ones are literal
        // JSON. The argument goes in unquoted and must itself be a JSON object. The file is
        // written before the table is built, so the game starts with it.
        File.WriteAllText(Path.Combine(_launch.DataFolder, "remote_config.json"), $$"""{ "ad_system_config": {{adSystemConfig}} }""");
        var table = new MatchTable(_launch.DataFolder, platform: PlatformParts.Headless() with { AdSimulation = simulation });
        table.Game.Settings.Skill.DeclaredSkill.Value = 2;
        return table;
    }

    [Fact]
    public void The_round_end_interstitial_holds_the_match_with_game_time_frozen_until_the_pointer_closes_it()
    {
        // No minimum time between ads, because two interstitials follow each other closely here:
        // one at Play and one at the end of the round.
        using var table = Table("""{ "interstitial_start": 0, "banner_start": 99, "min_time_between_ads": 0 }""", Filling);
        var ads = table.Game.Ads;
        var standIn = ads.Network!.StandIn;
        var clock = table.Host.Clock;
        // The casual table's Play shows its own interstitial before the deal.
        table.DismissHomeTutorial();
        table.Tap(table.Game.Home.Screen.CasualButton.Node);
        Assert.True(table.Run(() => standIn.IsFullScreenUp, 2));
        Assert.NotEqual("round_result", standIn.PlacementText);
        // An interstitial accepts its close button only after a delay, and 3.1 seconds is past it.
        table.Seconds(3.1);
        table.Tap(standIn.CloseButton);
        Assert.True(table.Run(() => table.Flow.IsRoundRunning, 5));

        Assert.True(table.PlayUntil(() => standIn.IsFullScreenUp));
        Assert.Equal("round_result", standIn.PlacementText);
        Assert.Equal(13, table.Board.MoveId);
        Assert.True(ads.Display.WaitForDisableAdsPopup);
        // Kept so that the checks below can show that neither the match state nor game time moved
        // while the ad was up.
        var (state, gameTime) = (table.Current, clock.GameTime);

        // At 2 seconds the tap must do nothing. Another 1.1 brings the total to 3.1, and the same
        // tap then closes the ad. Host time passes throughout while game time stands still at
        // scale 0.
        table.Seconds(2);
        table.Tap(standIn.CloseButton);
        Assert.True(standIn.IsFullScreenUp);
        Assert.Same(state, table.Current);
        Assert.Equal(0f, clock.TimeScale);
        Assert.Equal(gameTime, clock.GameTime, 3);

        table.Seconds(1.1);
        table.Tap(standIn.CloseButton);

        Assert.False(standIn.IsFullScreenUp);
        Assert.Equal(1f, clock.TimeScale);
        Assert.False(ads.Display.WaitForDisableAdsPopup);
        // The match reaches its round-completed state only after the ad closes, and playing on
        // must still end at the round result.
        Assert.True(table.Run(() => ReferenceEquals(table.Current, table.States.RoundCompleted), 2));
        Assert.True(table.PlayRound());
        Assert.Same(table.States.RoundResult, table.Current);
    }

    [Fact]
    public void A_round_result_doubled_by_a_watched_video_pays_once_more_and_never_again()
    {
        using var table = Table("""{ "interstitial_start": 99, "banner_start": 99 }""", Filling);
        var ads = table.Game.Ads;
        var standIn = ads.Network!.StandIn;
        var spades = table.Game.Progression.Currencies;
        // Taken before the round, so the normal reward can be worked out as the difference and
        // does not have to be written into the test.
        var before = spades.Spades;
        table.TapPlay();
        Assert.True(table.PlayRound());
        var paid = spades.Spades - before;
        Assert.True(paid > 0);
        Assert.True(ads.Display.IsRewardedAdReady());

        table.Tap(MatchTable.Find(table.Screens.RoundResult.Content, "double"));
        Assert.Equal("double_round_result_rewards_casual", standIn.PlacementText);
        // Just over 15 seconds is enough for the video to earn its reward; the next test closes
        // one after 5 and gets nothing.
        table.Seconds(15.1);
        table.Tap(standIn.CloseButton);
        // A rewards state of 2 marks the doubled result, while 1 means the offer is still open.
        // The wait also covers the input block, so the payout has finished before the balance is
        // read.
        Assert.True(table.Run(() => table.Board.RoundRewardsState == 2 && table.Game.Interface.GlobalInputBlock.IsEmpty, 10));
        // Calls the doubling directly, going round the button, to show that a result already
        // doubled neither opens another video nor pays again.
        table.Screens.RoundResult.DoubleRewards();
        table.Seconds(1);

        Assert.False(standIn.IsFullScreenUp);
        // Twice the round's reward in total: a balance of 1000 and a reward of 50 would end at
        // 1100, not 1150.
        Assert.Equal(before + 2 * paid, spades.Spades);
        Assert.Equal(1, ads.RewardedByDay.Value.Values.Sum());
        Assert.Same(table.States.RoundResult, table.Current);
    }

    [Fact]
    public void A_video_closed_before_its_reward_grants_nothing_and_leaves_the_offer()
    {
        using var table = Table("""{ "interstitial_start": 99, "banner_start": 99 }""", Filling);
        var standIn = table.Game.Ads.Network!.StandIn;
        table.TapPlay();
        Assert.True(table.PlayRound());
        // Read after the round has paid its normal reward, so any change from here on could only
        // come from the video.
        var balance = table.Game.Progression.Currencies.Spades;

        var offer = MatchTable.Find(table.Screens.RoundResult.Content, "double");
        table.Tap(offer);
        table.Seconds(5);
        table.Tap(standIn.CloseButton);
        table.Seconds(1);

        Assert.False(standIn.IsFullScreenUp);
        Assert.Equal(1, table.Board.RoundRewardsState);
        Assert.Equal(balance, table.Game.Progression.Currencies.Spades);
        // The offer is still there and no rewarded view is counted, so closing early does not use
        // up the player's chance.
        Assert.True(offer.ActiveInHierarchy);
        Assert.Same(table.States.RoundResult, table.Current);
        Assert.Empty(table.Game.Ads.RewardedByDay.Value);
    }

    /// <summary>
    /// Both rows have no video to show; the connection alone decides which popup explains it.
    /// </summary>
    [Theory]
    [InlineData(true, "NoAds")]
    [InlineData(false, "NoConnection")]
    public void With_no_video_loaded_the_double_opens_the_no_video_popup_online_and_the_no_connection_popup_offline(bool online, string popup)
    {
        using var table = Table("""{ "interstitial_start": 99, "banner_start": 99 }""", Filling with { FillRate = 0 });
        table.Game.Device.ReachabilityConfig.FakeNoInternet = !online;
        table.TapPlay();
        Assert.True(table.PlayRound());
        // Confirms that the faked connection state took effect before the popup is judged by it.
        Assert.Equal(!online, !table.Game.Device.Reachability.HasInternet);

        table.Tap(MatchTable.Find(table.Screens.RoundResult.Content, "double"));
        table.Frames(10);

        Assert.Equal(popup, table.Current?.Name);
        Assert.Equal(1, table.Board.RoundRewardsState);
        // Back closes the popup onto the round result, with the rewards state still at 1.
        table.Game.Interface.UiSystem.OnBack();
        table.Frames(2);
        Assert.Same(table.States.RoundResult, table.Current);
    }

    [Fact]
    public void An_ad_break_during_play_warns_shows_its_ad_and_hands_the_table_back()
    {
        // Interstitials and banners start at 99, out of this round's reach, so the only ad
        // expected is the one from the ad break.
        using var table = Table("""{ "interstitial_start": 99, "banner_start": 99, "ad_break_start_level": 1, "ad_breaks_cooldown": 8, "ad_breaks_per_level": 1 }""", Filling);
        var ads = table.Game.Ads;
        var standIn = ads.Network!.StandIn;
        table.TapPlay();

        Assert.True(table.PlayUntil(() => ReferenceEquals(table.Current, ads.AdBreakState)));
        // The break state comes up first without an ad, which is the warning; the ad must follow
        // within four seconds.
        Assert.False(standIn.IsFullScreenUp);
        Assert.True(table.Run(() => standIn.IsFullScreenUp, 4));
        Assert.Equal("ad_break", standIn.PlacementText);
        // The interstitial timer runs while the ad is up and must have stopped once it closes.
        Assert.True(ads.Display.InterstitialAdTimer.InProgress);
        table.Seconds(3.1);
        table.Tap(standIn.CloseButton);
        table.Frames(2);

        Assert.Same(table.Game.Interface.GameState, table.Current);
        Assert.False(ads.Display.InterstitialAdTimer.InProgress);
        Assert.Equal(1, ads.AdBreaks.InterstitialsShown);
        // Playing the round to its end shows that the table still works after the break.
        Assert.True(table.PlayRound());
    }
}

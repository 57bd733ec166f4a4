/*
 * Tests the ad break cycle: gameplay time builds up to a cooldown, a warning screen opens, its
 * listener starts the interstitial after the warning time, and closing the ad leads back to the
 * game. The nested fixture wires a real break system and listener to a scripted network and a
 * headless clock. Each test calls AtTheTable to load an ad and begin gameplay, or opens the
 * warning directly, then advances time by hand to just before or after a threshold.
 */
using Spades.Framework.Conditions;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Platform.Ui.Nodes;
using Spades.Services.Ads;

namespace Spades.Services.Tests.Ads;

public class AdBreakTests
{
    /// <summary>Ad breaks at the table: 10 s of gameplay apart, a 3 s warning, two a level.</summary>
    private sealed class Fixture
    {
        public Fixture(bool gameEnded = false)
        {
            // Breaks go by their own start level of 5, so an InterstitialStart of 50 does not hold
            // them back at the levels used here.
            Policy = new PolicyFixture(new AdSystemConfig
            {
                InterstitialStart = 50,
                AdBreaksEnabled = true,
                AdBreakStartLevel = 5,
                AdBreaksCooldown = 10,
                AdBreaksPerLevel = 2,
                AdBreaksWarningTime = 3,
            });
            Warning = new UIStatePopup("AdBreakWarning", Policy.Ui);
            Breaks = new AdBreakSystem(new KorimboGameConfig_AdBreak
            {
                GameplayStates = [Policy.Game],
                GameEndedCondition = new Condition_Func(() => gameEnded),
            }, Policy.Ads.System!, Policy.Ui, GameplayStarted, GameplayFinished, Warning, Policy.Ads.Scheduler);
            Breaks.Enable();

            // The warning screen with its listener.
            var root = Node.CreateLiveRoot();
            // The behaviour sits on the parent and is given the content node, so the listener's
            // node can follow the Warning state while the behaviour stays outside it.
            var screen = root.AddChild(new Node("warning"));
            var content = screen.AddChild(new Node("content"));
            content.AddComponent(new AdBreaksListener(Policy.Handler, Policy.Ads.System!, Policy.Ads.Scheduler));
            screen.AddComponent(new UIBehaviour(Policy.Ui, content) { ActiveStates = { Warning } });
        }

        public PolicyFixture Policy { get; }
        public AdsFixture Ads => Policy.Ads;
        public UIStatePopup Warning { get; }
        public AdBreakSystem Breaks { get; }
        public SimpleEvent GameplayStarted { get; } = new();
        public SimpleEvent GameplayFinished { get; } = new();

        public void AtTheTable()
        {
            Ads.Fill("interstitial_regular", 0.004);
            Policy.Game.Activate();
            GameplayStarted.Invoke();
        }
    }

    [Fact]
    public void A_break_warns_then_shows_its_ad_and_closing_it_returns_to_the_table()
    {
        var f = new Fixture();
        f.AtTheTable();

        // 9.9 s stays under the 10 s cooldown; the next 0.2 s makes 10.1 s and opens the warning,
        // with no ad shown yet.
        f.Ads.Host.AdvanceSeconds(9.9);
        Assert.Same(f.Policy.Game, f.Policy.Ui.CurrentState);
        f.Ads.Host.AdvanceSeconds(0.2);
        Assert.Same(f.Warning, f.Policy.Ui.CurrentState);
        Assert.Empty(f.Ads.Network.Shows);

        f.Ads.Host.AdvanceSeconds(3.05);
        Assert.Equal(("interstitial_regular", KR_InterstitialAdsHandler.AdBreakPlacement), (f.Ads.Network.Shows[0].UnitId, f.Ads.Network.Shows[0].Placement));
        Assert.True(f.Policy.Handler.InterstitialAdTimer.InProgress);

        f.Ads.Network.Close();
        f.Ads.Host.AdvanceFrames(2);
        Assert.Same(f.Policy.Game, f.Policy.Ui.CurrentState);
        Assert.False(f.Policy.Handler.InterstitialAdTimer.InProgress);
        Assert.Equal(1, f.Breaks.InterstitialsShown);
        Assert.True(f.Breaks.IsCounting);
    }

    [Fact]
    public void The_listener_starts_the_stopwatch_at_the_warning_time_and_a_screen_closed_earlier_cancels_it()
    {
        var f = new Fixture();

        f.Warning.Activate();
        // Backing out after 2 s cancels the 3 s wait. The further 2 s bring the total to 4 s, so a
        // wait that survived the closing would have started the stopwatch by now.
        f.Ads.Host.AdvanceSeconds(2);
        f.Policy.Ui.OnBack();
        f.Ads.Host.AdvanceSeconds(2);
        Assert.False(f.Policy.Handler.InterstitialAdTimer.InProgress);

        f.Warning.Activate();
        f.Ads.Host.AdvanceSeconds(3.05);
        Assert.True(f.Policy.Handler.InterstitialAdTimer.InProgress);
    }

    [Fact]
    public void Gameplay_time_counts_only_in_a_gameplay_state_and_stops_for_good_at_the_limit()
    {
        var f = new Fixture();
        f.AtTheTable();
        // The extra 0.05 s makes sure the fifth second is counted; the 30 s on the round result
        // must then add nothing.
        f.Ads.Host.AdvanceSeconds(5.05);
        f.Policy.RoundResult.Activate();
        f.Ads.Host.AdvanceSeconds(30);
        Assert.Equal(5, f.Breaks.CurrentLevelGameplayTime);

        f.Policy.Game.Activate();
        for (var i = 0; i < 2; i++)
        {
            // The first pass needs about 5 s of remaining cooldown plus 3 s of warning, the second
            // 10 s plus 3 s, so 20 s covers either. The refill after each close gives the next
            // break an ad.
            f.Ads.Host.AdvanceUntil(() => f.Ads.Network.IsShowingFullScreen, maxSeconds: 20);
            f.Ads.Network.Close();
            f.Ads.Fill("interstitial_regular", 0.004);
        }
        f.Ads.Host.AdvanceFrames(1);

        Assert.Equal(2, f.Breaks.InterstitialsShown);
        Assert.False(f.Breaks.IsCounting);
        f.Policy.Home.Activate();
        f.Policy.Game.Activate();
        Assert.False(f.Breaks.IsCounting);
    }

    [Theory]
    [InlineData(true, 5, false)]
    [InlineData(false, 4, false)]
    [InlineData(false, 5, true)]
    public void No_break_below_the_start_level_or_once_the_game_has_ended(bool gameEnded, int level, bool warned)
    {
        var f = new Fixture(gameEnded);
        f.Ads.Level.Value = level;
        f.AtTheTable();

        // 11 s falls between the warning at 10 s and the ad at 13 s, so an allowed break is still
        // on its warning screen.
        f.Ads.Host.AdvanceSeconds(11);

        Assert.Equal(warned, f.Policy.Ui.CurrentState == f.Warning);
        // The break is already counted while the warning is up, before its ad appears.
        Assert.Equal(warned ? 1 : 0, f.Breaks.InterstitialsShown);
    }
}

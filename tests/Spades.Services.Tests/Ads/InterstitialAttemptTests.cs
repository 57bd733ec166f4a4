/*
 * Pins how an interstitial attempt is decided: which rule refuses it, which ad is chosen, which
 * callbacks run and what is reported. Each test sets up an AdsFixture with limits from Data,
 * changes level, timers, sessions or player status, and calls Interstitial, which returns the
 * result text and the closed and will-show counters. The network's Shows list tells whether an ad
 * really appeared. Ad breaks, forced ads and high-paying ads each bypass some rules, and have
 * tests of their own.
 */
using Spades.Framework.Conditions;
using Spades.Services.Ads;
using Spades.Services.Companion;

namespace Spades.Services.Tests.Ads;

public class InterstitialAttemptTests
{
    /// <summary>The interstitial chain's checks, in the order they are made.</summary>
    public enum Rule
    {
        /// <summary>
        /// Declaration order matters: FailingFrom compares these values as numbers, so a new rule
        /// must be inserted at the place where the chain checks it.
        /// </summary>
        NotStarted,
        DisabledByConfig,
        NoUnits,
        LumeloBanned,
        LumeloRestricted,
        InterstitialStart,
        AdditionalNamed,
        AdditionalUnnamed,
        SystemNull,
        RecentlyWatched,
        RecentlyWatchedAdBreak,
        UserSessions,
        TimeSpent,
        NothingLoaded,
    }

    /// <summary>
    /// The failing values used below sit just under these limits: level 2 against 3, 1 session
    /// against 2, and 599 against 600 for time spent.
    /// </summary>
    private static AdSystemConfig Data() => new()
    {
        InterstitialStart = 3,
        MinTimeBetweenAds = 90,
        AdBreakPostadExclusionTime = 60,
        InterstitialSessionStart = 2,
        InterstitialTimeStart = 600,
    };

    private sealed class Failing : Condition
    {
        public override bool IsValid => false;
    }

    /// <summary>
    /// A layer where the rule under test fails and so does every rule checked after it, so the
    /// refusal shows both the rule's text and that it is checked before the rest.
    /// </summary>
    private static AdsFixture FailingFrom(Rule rule)
    {
        // True for the rule under test and those declared after it. With rule UserSessions,
        // Fails(TimeSpent) is true and Fails(RecentlyWatched) is false.
        bool Fails(Rule r) => r >= rule;
        var data = Data();
        // The start-up failures are set only for their own case, because each gives a different
        // NOT_INITIALIZED reason and would hide the others.
        data.AdsDisabled = rule == Rule.DisabledByConfig;
        var units = AdUnitsData.BuiltIn();
        if (rule == Rule.NoUnits) units.Interstitial = [];
        // A named condition adds its upper-cased name to the refusal text, while an unnamed one
        // adds nothing. Cases up to AdditionalUnnamed get a failing condition; later cases get
        // none, so the chain can go past this rule.
        var condition = rule == Rule.AdditionalNamed ? new Failing { Name = "tutorial_done" } : Fails(Rule.AdditionalUnnamed) ? new Failing() : null;
        var f = new AdsFixture(data, units, condition is null ? null : [condition], withSystem: rule != Rule.SystemNull);
        // Leaving the layer unstarted is what produces the STARTING reason.
        if (rule != Rule.NotStarted) f.Started();
        if (rule == Rule.LumeloBanned) f.Bus.Status = UserStatus_Lumelo.Banned;
        // Status holds one value, so banned and restricted cannot fail together. Earlier cases
        // take Restricted, and the banned case keeps the value set above.
        if (Fails(Rule.LumeloRestricted) && rule != Rule.LumeloBanned) f.Bus.Status = UserStatus_Lumelo.Restricted;
        // Lumelo passes both status checks, so the cases from SystemNull on get through to the
        // later rules.
        if (rule >= Rule.SystemNull) f.Bus.Status = UserStatus_Lumelo.Lumelo;
        // Level 2 is one below InterstitialStart. Cases after that rule keep the fixture's level
        // 10, which their reported attempts are expected to carry.
        if (Fails(Rule.InterstitialStart) && rule < Rule.SystemNull) f.Level.Value = 2;
        // A timer that has just started means an ad was shown a moment ago, so the minimum gap has
        // not passed.
        if (Fails(Rule.RecentlyWatched)) f.Interstitials.LastShowTimer.Start();
        if (Fails(Rule.RecentlyWatchedAdBreak)) f.Interstitials.LastAdBreakShowTimer.Start();
        if (Fails(Rule.UserSessions)) f.Bus.Sessions = 1;
        if (Fails(Rule.TimeSpent)) f.Bus.TimeSpent = 599;
        return f;
    }

    /// <summary>
    /// The six cases marked true are refused before any ad unit is considered and leave a quick
    /// report. The rest are reported as attempts against a unit. NothingLoaded passes all the
    /// rules, so its result is the ordinary AttemptShow text although no ad appears.
    /// </summary>
    [Theory]
    [InlineData(Rule.NotStarted, "conditions_violated_NOT_INITIALIZED_STARTING", true)]
    [InlineData(Rule.DisabledByConfig, "conditions_violated_NOT_INITIALIZED_ADS_DISABLED", true)]
    [InlineData(Rule.NoUnits, "conditions_violated_NOT_INITIALIZED_NO_VALID_AD_UNITS", true)]
    [InlineData(Rule.LumeloBanned, "conditions_violated_LUMELO_BANNED", true)]
    [InlineData(Rule.LumeloRestricted, "conditions_violated_LUMELO_RESTRICTED", true)]
    [InlineData(Rule.InterstitialStart, "conditions_violated_INTERSTITIAL_START", true)]
    [InlineData(Rule.AdditionalNamed, "conditions_violated_ADDITIONAL_INTERSTITIAL_CONDITION_TUTORIAL_DONE", false)]
    [InlineData(Rule.AdditionalUnnamed, "conditions_violated_ADDITIONAL_INTERSTITIAL_CONDITION", false)]
    [InlineData(Rule.SystemNull, "conditions_violated_SYSTEM_NULL", false)]
    [InlineData(Rule.RecentlyWatched, "conditions_violated_RECENTLY_WATCHED", false)]
    [InlineData(Rule.RecentlyWatchedAdBreak, "conditions_violated_RECENTLY_WATCHED_AD_BREAK", false)]
    [InlineData(Rule.UserSessions, "conditions_violated_NOT_ENOUGH_USER_SESSIONS", false)]
    [InlineData(Rule.TimeSpent, "conditions_violated_NOT_ENOUGH_TIME_SPENT", false)]
    [InlineData(Rule.NothingLoaded, "AttemptShow: round_result", false)]
    public void Each_refusal_names_the_first_rule_that_fails_and_closes_once(Rule rule, string expected, bool quickReport)
    {
        var f = FailingFrom(rule);

        var (result, closed, willShow) = f.Interstitial();

        Assert.Equal(expected, result);
        // A refusal must still run the closed callback, once, because the caller continues from
        // it; will-show must not run.
        Assert.Equal(1, closed.Count);
        Assert.Equal(0, willShow.Count);
        Assert.Empty(f.Network.Shows);
        if (quickReport)
        {
            Assert.Equal([expected], f.QuickReports);
            Assert.Empty(f.Bus.Attempts);
        }
        else
        {
            // Reported against the first regular unit, whose load is still pending.
            var attempt = Assert.Single(f.Bus.Attempts);
            Assert.Equal("interstitial_regular", attempt.Id);
            // With nothing loaded the rules have passed, so the status is the unit's load state
            // instead of a refusal text.
            Assert.Equal(rule == Rule.NothingLoaded ? "loading" : expected, attempt.Status);
            // Without a system there is no level to read, and -1 is reported in its place.
            Assert.Equal(rule == Rule.SystemNull ? -1 : 10, attempt.Level);
        }
    }

    [Fact]
    public void A_shown_interstitial_reports_success_closes_once_when_the_ad_closes_and_holds_the_next_one_back()
    {
        var f = new AdsFixture(Data()).Started().Fill("interstitial_regular", 0.004);

        var (result, closed, willShow) = f.Interstitial();

        Assert.Equal("AttemptShow: round_result", result);
        Assert.Equal(1, willShow.Count);
        Assert.Equal(0, closed.Count);
        Assert.Equal("success", Assert.Single(f.Bus.Attempts).Status);
        Assert.Equal([("interstitial_regular", "round_result", Platform.Ads.AdFormat.Interstitial)], f.Network.Shows);

        // Closing the ad runs the callback and also requests the next load for the same unit.
        f.Network.Close();
        Assert.Equal(1, closed.Count);
        Assert.Contains("interstitial_regular", f.Network.Loading);

        // An ad is loaded again, so the refusal can come only from the time since the last show.
        f.Fill("interstitial_regular", 0.004);
        Assert.Equal("conditions_violated_RECENTLY_WATCHED", f.Interstitial().Result);
    }

    [Theory]
    [InlineData(false, "AttemptShow: ad_break")]
    [InlineData(true, "conditions_violated_ADDITIONAL_INTERSTITIAL_CONDITION")]
    public void An_ad_break_skips_the_start_level_and_frequency_rules_but_not_the_additional_conditions(bool conditionFails, string expected)
    {
        // Level 1, both running timers and 0 sessions would each refuse an ordinary attempt; the
        // ad break placement must ignore them all. A failing additional condition still refuses
        // it.
        var f = new AdsFixture(Data(), interstitialConditions: conditionFails ? [new Failing()] : null).Started().Fill("interstitial_regular", 0.004);
        f.Level.Value = 1;
        f.Interstitials.LastShowTimer.Start();
        f.Interstitials.LastAdBreakShowTimer.Start();
        f.Bus.Sessions = 0;

        var (result, closed, _) = f.Interstitial(KR_InterstitialAdsHandler.AdBreakPlacement);

        Assert.Equal(expected, result);
        // A shown ad has not been closed yet, so its closed count is 0; a refused one closes at
        // once.
        Assert.Equal(conditionFails ? 1 : 0, closed.Count);
        Assert.Equal(conditionFails ? 0 : 1, f.Network.Shows.Count);
    }

    [Theory]
    [InlineData(UserStatus_Lumelo.Unknown, "AttemptShow: round_result")]
    [InlineData(UserStatus_Lumelo.Banned, "conditions_violated_LUMELO_BANNED")]
    public void A_forced_ad_is_refused_only_by_the_common_conditions(UserStatus_Lumelo status, string expected)
    {
        // The named condition, low level, running timer and missing sessions all fail here, yet
        // the forced ad shows for status Unknown. Only the ban, a common condition, stops it.
        var f = new AdsFixture(Data(), interstitialConditions: [new Failing { Name = "x" }]).Started().Fill("interstitial_regular", 0.004);
        f.Bus.Status = status;
        f.Level.Value = 1;
        f.Interstitials.LastShowTimer.Start();
        f.Bus.Sessions = 0;

        Assert.Equal(expected, f.Interstitial(forceAd: true).Result);
    }

    [Theory]
    [InlineData(0.004, 0.004, "interstitial_regular")]
    [InlineData(0.004, 0.0041, "interstitial_high_cpm")]
    [InlineData(0.005, 0.004, "interstitial_regular")]
    public void The_best_paying_loaded_ad_shows_and_a_tie_goes_to_the_earlier_unit(double regular, double high, string shown)
    {
        var data = Data();
        // With no forced impressions allowed, the choice rests on the two values alone.
        data.AdHighCpmForceImpressions = 0;
        var f = new AdsFixture(data).Started().Fill("interstitial_regular", regular).Fill("interstitial_high_cpm", high);

        f.Interstitial();

        Assert.Equal(shown, Assert.Single(f.Network.Shows).UnitId);
    }

    [Fact]
    public void A_loaded_high_paying_ad_forces_interstitials_up_to_the_cap_and_the_count_is_kept()
    {
        var data = Data();
        data.AdHighCpmStart = 1;
        data.AdHighCpmForceImpressions = 2;
        var f = new AdsFixture(data).Started();
        // Level 1 reaches AdHighCpmStart but not InterstitialStart 3, so an attempt passes only
        // while it is forced.
        f.Level.Value = 1;
        var results = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            f.Fill("interstitial_high_cpm", 0.02);
            results.Add(f.Interstitial().Result);
            // The first two rounds show an ad that must be closed before the next attempt. They
            // follow each other with no time between, so forcing skips the frequency rule too. The
            // third is over the cap of 2, meets the ordinary start rule and leaves nothing to
            // close.
            if (f.Network.IsShowingFullScreen) f.Network.Close();
        }

        Assert.Equal(["AttemptShow: round_result", "AttemptShow: round_result", "conditions_violated_INTERSTITIAL_START"], results);
        Assert.Equal(2, f.HighCpmShown.Value);
    }

    [Fact]
    public void Without_canvas_events_the_ad_shows_at_once_and_with_them_after_the_wait_in_real_time()
    {
        var f = new AdsFixture(Data()).Started().Fill("interstitial_regular", 0.004);
        // Game time is stopped, so a wait measured in scaled time would not end.
        f.Host.Clock.TimeScale = 0;

        var (_, _, willShow) = f.Interstitial(sendCanvasEvents: true, waitDuration: 3);

        Assert.Equal(1, willShow.Count);
        // The will-show callback has already run, but the ad must wait 3 seconds: none at 2.9, one
        // at 3.1.
        f.Host.AdvanceSeconds(2.9);
        Assert.Empty(f.Network.Shows);
        f.Host.AdvanceSeconds(0.2);
        Assert.Single(f.Network.Shows);
    }
}

/*
 * Takes one interstitial request from check to close. AttemptShow runs the base class's common
 * conditions, then a level floor, the configured conditions and the timing rules of ShouldShowAd,
 * and passes the best loaded ad to Display. Display shows it, reloads it once the outcome arrives
 * and restarts one of two timers. ShouldShowAd reads those timers on later attempts, and
 * OnInitialized primes them so that the first attempt passes. On each path the caller's close
 * action, wrapped by Once, is posted through Runtime.OnMain.
 */
using Spades.Framework.Timers;
using Spades.Platform.Ads;

namespace Spades.Services.Ads;

/// <summary>
/// Decides whether an interstitial may show and shows the best-paying loaded one. Every attempt
/// ends in the caller's close action exactly once, shown or refused; the result names why.
/// </summary>
public sealed class KR_InterstitialAdsHandler : KR_BaseFullScreenAdsHandler
{
    public const string AdBreakPlacement = "ad_break";
    public const string InterstitialStartResult = "conditions_violated_INTERSTITIAL_START";
    public const string AdditionalConditionResult = "conditions_violated_ADDITIONAL_INTERSTITIAL_CONDITION";
    public const string ViolatedPrefix = "conditions_violated_";
    public const string AttemptShowPrefix = "AttemptShow: ";

    public KR_InterstitialAdsHandler(KorimboGameConfig_Ads config, AdsRuntime runtime)
        : base(config, runtime, config.AdUnits.Interstitial)
    {
        LastAdBreakShowTimer = new KR_Timer(runtime.Scheduler);
    }

    public KR_Timer LastAdBreakShowTimer { get; }

    public override string AdFormat => "interstitial";

    protected override Platform.Ads.AdFormat Format => Platform.Ads.AdFormat.Interstitial;

    /// <param name="sendCanvasEvents">Whether <paramref name="onAdWillBeShown"/> runs, and the ad waits <paramref name="waitDuration"/> real seconds after it.</param>
    public void AttemptShow(string placement, Action onClose, out string result, bool sendCanvasEvents, float waitDuration,
        Action? onAdWillBeShown, bool forceAd)
    {
        var close = Once(onClose);
        if (!CheckCommonConditions(placement, out result))
        {
            Runtime.OnMain(close);
            return;
        }

        var data = Config.Data;
        var best = GetHighestPriorityLoadedAd();
        var forced = forceAd;
        // A high-CPM ad can force its own way past the rules below, a limited number of times.
        // With AdHighCpmForceImpressions at 3, shown counts of 0, 1 and 2 force the ad and a count
        // of 3 does not. The count goes up here, before the ad is on screen.
        if (best is { IsHighCpm: true } && System != null && data.AdHighCpmStart <= System.LastProgressLevel.Value
            && System.AdHighCpmImpressionsShown.Value < data.AdHighCpmForceImpressions)
        {
            System.AdHighCpmImpressionsShown.Value += 1;
            forced = true;
        }

        var adBreak = placement == AdBreakPlacement;
        // An ad break skips this level floor and the frequency rules further down, but still has
        // to meet the configured conditions. With InterstitialStart at 5, level 4 is refused and
        // level 5 passes.
        if (!forced && !adBreak && Config.CurrentLevel.Value < data.InterstitialStart)
        {
            Refuse(InterstitialStartResult, placement, close, out result, quick: true);
            return;
        }
        if (!forced && Config.InterstitialConditions.FirstOrDefault(c => !c.IsValid) is { } failed)
        {
            // The first invalid condition in list order names the refusal: one called "shop" adds
            // "_SHOP" to the result, and one without a name leaves the plain text.
            var text = string.IsNullOrEmpty(failed.Name) ? AdditionalConditionResult : AdditionalConditionResult + "_" + failed.Name.ToUpperInvariant();
            Refuse(text, placement, close, out result, quick: false);
            return;
        }
        if (!forced && !adBreak && !ShouldShowAd(out var reason))
        {
            Refuse(ViolatedPrefix + reason, placement, close, out result, quick: false);
            return;
        }

        // Set before the check for a loaded ad, so the caller reads the attempt text even when
        // nothing is loaded and the close action follows directly.
        result = AttemptShowPrefix + placement;
        if (best == null)
        {
            Report(FirstRegularAd, placement, "");
            Runtime.OnMain(close);
            return;
        }
        if (!sendCanvasEvents)
        {
            Display(best, placement, close);
            return;
        }
        onAdWillBeShown?.Invoke();
        // AttemptShow returns before a delayed ad appears, so the result is already fixed by then.
        // Display checks again that the ad is still loaded.
        if (waitDuration <= 0) Display(best, placement, close);
        else Runtime.Scheduler.CallAfter(waitDuration, () => Display(best, placement, close), realTime: true);
    }

    /// <summary>The frequency rules, in order; the reason names the first that fails.</summary>
    private bool ShouldShowAd(out string reason)
    {
        var data = Config.Data;
        // The comparisons are strict, so a value equal to its limit passes: with MinTimeBetweenAds
        // at 60, 59 seconds is refused and 60 is allowed. An empty reason is the sign that no rule
        // failed.
        reason =
            System == null ? "SYSTEM_NULL"
            : LastShowTimer.TimePassed < data.MinTimeBetweenAds ? "RECENTLY_WATCHED"
            : LastAdBreakShowTimer.TimePassed < data.AdBreakPostadExclusionTime ? "RECENTLY_WATCHED_AD_BREAK"
            : Runtime.SessionCount() < data.InterstitialSessionStart ? "NOT_ENOUGH_USER_SESSIONS"
            : Runtime.TimeSpent() < data.InterstitialTimeStart ? "NOT_ENOUGH_TIME_SPENT"
            : "";
        return reason.Length == 0;
    }

    protected override void OnInitialized()
    {
        // Counted as long past, so the first interstitial of a session is not held back.
        var data = Config.Data;
        LastShowTimer.Start();
        // Adding exactly the minimum is enough, because ShouldShowAd refuses only a time below it.
        LastShowTimer.AddTime(data.MinTimeBetweenAds);
        LastAdBreakShowTimer.Start();
        LastAdBreakShowTimer.AddTime(data.AdBreakPostadExclusionTime);
    }

    private void Refuse(string text, string placement, Action close, out string result, bool quick)
    {
        result = text;
        if (quick) Report(null, placement, text);
        else Report(FirstRegularAd, placement, text);
        Runtime.OnMain(close);
    }

    private void Display(KR_Ad ad, string placement, Action close)
    {
        if (!ad.IsLoaded)
        {
            // Taken by another show during the wait.
            Report(ad, placement, "");
            Runtime.OnMain(close);
            return;
        }
        Report(ad, placement, "");
        Runtime.Loader.MarkShown(ad);
        // Read straight after Show returns, so it catches a refusal reported during that call.
        // Such a refusal leaves both timers alone, and the next attempt is not held back by an ad
        // nobody saw.
        var refused = false;
        Runtime.Mediation.Show(ad.Id, placement, Platform.Ads.AdFormat.Interstitial, outcome =>
        {
            refused = outcome == AdShowOutcome.Refused;
            Runtime.OnMain(() =>
            {
                // The reload is requested before the caller's action runs, so whatever that action
                // starts finds the ad's next load already asked for.
                Runtime.Loader.Load(ad);
                close();
            });
        });
        if (refused) return;
        MarkAdShown(placement);
    }

    private void MarkAdShown(string placement)
    {
        // Each kind of show restarts only its own timer, which lets ShouldShowAd apply a separate
        // waiting time after an ad break.
        if (placement == AdBreakPlacement) LastAdBreakShowTimer.Start();
        else LastShowTimer.Start();
    }

    internal static Action Once(Action action)
    {
        var done = false;
        return () =>
        {
            // The flag is set before the action runs, so an action that calls back into its own
            // wrapper does not run twice.
            if (done) return;
            done = true;
            action();
        };
    }
}

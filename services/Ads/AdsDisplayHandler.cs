/*
 * Decides when the banner shows and runs interstitial and rewarded ads for the game. Enable
 * subscribes to screen and level changes, and these, like a delayed call after a banner load, end
 * in UpdateBannerState, which works the answer out afresh from the current state. ShowInterstitial
 * and ShowRewarded start a stopwatch, wrap the caller's callbacks and hand them to the ads system;
 * the wrappers schedule the stopwatch's stop. That stop runs a frame later and waits in
 * _pendingStops, so a new ad must cancel it first.
 */
using System.Collections;
using Spades.Framework.Bus;
using Spades.Framework.Conditions;
using Spades.Framework.Device;
using Spades.Framework.Events;
using Spades.Framework.Extensions;
using Spades.Framework.Timers;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Platform.Logging;
using Spades.Platform.Timing;

namespace Spades.Services.Ads;

/// <summary>
/// The game's one entry to ads: when the banner shows, interstitials with the post-ad wait flag,
/// rewarded ads with the per-day count of rewards, and the two stopwatches of time spent in
/// full-screen ads that the turn timers leave out.
/// </summary>
public sealed class AdsDisplayHandler : IAdsDisplay
{
    /// <summary>
    /// Real seconds between the banner load notification and the banner update it triggers.
    /// </summary>
    public const double BannerLoadDelay = 0.1;

    private readonly AdsSystem _adsSystem;
    private readonly UISystem _uiSystem;
    private readonly InternetReachability _internetReachabilitySystem;
    private readonly Condition _homeScreenBannerCondition;
    private readonly IntVariable _playerLevelVariable;
    private readonly DictionaryVariable_LongInt _totalRewardedShownByDayVariable;
    private readonly BoolVariable _waitForDisableAdsPopup;
    private readonly Func<bool> _gameInProgress;
    private readonly SimpleEvent _onSystemsInitializedEvent;
    private readonly Facade _facade;
    private readonly Scheduler _scheduler;
    private readonly IWallClock _wallClock;
    /// <summary>
    /// Stops scheduled but not yet run, at most one per stopwatch. An entry leaves when its routine
    /// runs or is cancelled.
    /// </summary>
    private readonly Dictionary<KR_Timer_Spades, RoutineHandle> _pendingStops = [];
    private bool _enabled;

    /// <param name="gameInProgress">Whether a match is in progress (the match flow's answer).</param>
    public AdsDisplayHandler(AdsSystem adsSystem, UISystem uiSystem, InternetReachability internetReachabilitySystem,
        Condition homeScreenBannerCondition, IntVariable playerLevelVariable, DictionaryVariable_LongInt totalRewardedShownByDayVariable,
        BoolVariable waitForDisableAdsPopup, Func<bool> gameInProgress, SimpleEvent onSystemsInitializedEvent,
        Facade facade, Scheduler scheduler, IWallClock wallClock)
    {
        _adsSystem = adsSystem;
        _uiSystem = uiSystem;
        _internetReachabilitySystem = internetReachabilitySystem;
        _homeScreenBannerCondition = homeScreenBannerCondition;
        _playerLevelVariable = playerLevelVariable;
        _totalRewardedShownByDayVariable = totalRewardedShownByDayVariable;
        _waitForDisableAdsPopup = waitForDisableAdsPopup;
        _gameInProgress = gameInProgress;
        _onSystemsInitializedEvent = onSystemsInitializedEvent;
        _facade = facade;
        _scheduler = scheduler;
        _wallClock = wallClock;
        // Both stopwatches read the scheduler's real time, the same clock for either kind of ad.
        InterstitialAdTimer = new KR_Timer_Spades(() => scheduler.Clock.RealTime);
        RewardedAdTimer = new KR_Timer_Spades(() => scheduler.Clock.RealTime);
    }

    /// <summary>The screen telling the player that no ad is available.</summary>
    public required UIStateBase NoAdsState { get; init; }

    /// <summary>The screen telling the player that there is no internet connection.</summary>
    public required UIStateBase NoConnectionState { get; init; }

    /// <summary>States in which the banner never shows.</summary>
    public List<UIStateBase> HideBannerStates { get; init; } = [];

    /// <summary>States in which a game in progress is no reason to show the banner.</summary>
    public List<UIStateBase> HideStatesForHomeScreenBannerCondition { get; init; } = [];

    /// <summary>Time of the current interstitial or ad break.</summary>
    public KR_Timer_Spades InterstitialAdTimer { get; }

    /// <summary>Time of the current rewarded ad.</summary>
    public KR_Timer_Spades RewardedAdTimer { get; }

    public bool WaitForDisableAdsPopup => _waitForDisableAdsPopup.Value;

    public void Enable()
    {
        // A second call must not subscribe again, or each change would update the banner twice and
        // one Disable would not undo it.
        if (_enabled) return;
        _enabled = true;
        _onSystemsInitializedEvent.Subscribe(OnSystemsInitialized);
        _playerLevelVariable.Subscribe(UpdateBannerState);
        _uiSystem.OnStateChanged += OnStateChanged;
    }

    public void Disable()
    {
        if (!_enabled) return;
        _enabled = false;
        _onSystemsInitializedEvent.Unsubscribe(OnSystemsInitialized);
        _playerLevelVariable.Unsubscribe(UpdateBannerState);
        _uiSystem.OnStateChanged -= OnStateChanged;
        // The banner load subscription is made in OnSystemsInitialized with this object as holder,
        // so it is removed by holder rather than by delegate.
        _facade.RemoveSubscribers(AdsEvents.BannerLoad, this);
    }

    public void UpdateBannerState()
    {
        var state = _uiSystem.CurrentState;
        var hidden = state != null && HideBannerStates.Contains(state);
        // A match in progress calls for the banner even when the home-screen condition fails,
        // unless the current state is listed as an exception. With the condition false and a match
        // running, no state or an unlisted one shows the banner and a listed one hides it. A state
        // in HideBannerStates hides it whatever the rest says.
        var gameHolds = _gameInProgress() && (state == null || !HideStatesForHomeScreenBannerCondition.Contains(state));
        if (!hidden && (_homeScreenBannerCondition.IsValid || gameHolds)) ShowBanner();
        else HideBanner();
    }

    /// <summary>
    /// Bypasses the conditions of UpdateBannerState, so the next screen or level change may reverse
    /// it.
    /// </summary>
    public void ShowBanner() => _adsSystem.BannerAds.Show();

    public void HideBanner() => _adsSystem.BannerAds.Hide();

    public void ShowInterstitial(string placement, Action onClose, Action? onAdWillBeShown = null, float disableAdsPopupDelay = 0f)
    {
        InterstitialAdTimer.Start();
        // An ad closed in this same frame may have left a stop waiting; it would halt the new ad's
        // stopwatch on the next frame.
        CancelPendingStop(InterstitialAdTimer);
        // Cleared up front, so that Close finds it true only if WillBeShown ran during this
        // attempt.
        _waitForDisableAdsPopup.Value = false;
        var willBeShown = onAdWillBeShown ?? (() => { });

        // The caller's onClose runs first, while the wait flag and the stopwatch still stand as
        // they did during the ad. The flag then drops at once for a delay of zero or less, else
        // after the delay: 0.5 keeps it true for another half second of real time.
        void Close()
        {
            onClose();
            OnInterstitialAdWatched();
            if (!_waitForDisableAdsPopup.Value) return;
            if (disableAdsPopupDelay <= 0) _waitForDisableAdsPopup.Value = false;
            else _scheduler.CallAfter(disableAdsPopupDelay, () => _waitForDisableAdsPopup.Value = false, realTime: true);
        }

        void WillBeShown()
        {
            // The caller's action runs before the flag is raised, so it still reads
            // WaitForDisableAdsPopup as false.
            willBeShown();
            _waitForDisableAdsPopup.Value = true;
        }

        _adsSystem.InterstitialAds.AttemptShow(placement, Close, out var result, sendCanvasEvents: true, waitDuration: 0, WillBeShown, forceAd: false);
        AdsLogger.Log(() => $"ShowInterstitial {placement}: {result}", LogSeverity.Info, "policy");
    }

    public void ShowRewarded(string placement, Action reward, Action? notReward = null, Action? notLoaded = null)
    {
        RewardedAdTimer.Start();
        CancelPendingStop(RewardedAdTimer);

        void Rewarded()
        {
            reward();
            // The day is the local one at the moment of the reward, not at the start of the ad, so
            // an ad running over midnight counts for the new day.
            var today = RewardedAdDays.DayKey(_wallClock.LocalNow);
            var counts = _totalRewardedShownByDayVariable.Value;
            // A day without an entry starts from 0: the first reward writes 1, and the third turns
            // 2 into 3.
            counts[today] = counts.GetValueOrDefault(today) + 1;
            // The dictionary was changed in place, without assigning Value, so saving has to be
            // asked for explicitly.
            _totalRewardedShownByDayVariable.ForceSerialize();
            OnRewardedAdWatched();
        }

        void NotRewarded()
        {
            notReward?.Invoke();
            OnRewardedAdWatched();
        }

        // Besides ending the stopwatch, this opens a screen after the caller's own callback,
        // chosen by whether there is internet.
        void NotLoaded()
        {
            notLoaded?.Invoke();
            OnRewardedAdWatched();
            (_internetReachabilitySystem.HasInternet ? NoAdsState : NoConnectionState).Activate();
        }

        _adsSystem.RewardedAds.AttemptShow(placement, out var result, Rewarded, NotRewarded, NotLoaded);
        AdsLogger.Log(() => $"ShowRewarded {placement}: {result}", LogSeverity.Info, "policy");
    }

    public bool IsRewardedAdReady() => _adsSystem.RewardedAds.IsReady();

    /// <summary>
    /// Looks only at the loaded ad of highest value. If a regular unit's ad is worth 0.02 and a
    /// high-paying unit's 0.01, the answer is false.
    /// </summary>
    public bool IsRewardedAdHighCPM() => IsRewardedAdReady() && _adsSystem.RewardedAds.GetHighestPriorityLoadedAd() is { IsHighCpm: true };

    /// <summary>
    /// Runs the stopwatch for an ad not started through ShowInterstitial. OnInterstitialAdWatched
    /// has to follow, or the time keeps running.
    /// </summary>
    public void OnInterstitialAdStarted()
    {
        CancelPendingStop(InterstitialAdTimer);
        InterstitialAdTimer.Start();
    }

    /// <summary>Stops the interstitial stopwatch on the next frame, so a reader in this frame still sees the ad's time running.</summary>
    public void OnInterstitialAdWatched() => StopNextFrame(InterstitialAdTimer);

    public void OnRewardedAdWatched() => StopNextFrame(RewardedAdTimer);

    /// <summary>
    /// The subscription is single-use: later banner updates come from screen and level changes.
    /// </summary>
    private void OnSystemsInitialized() =>
        _facade.AddSubscriber(AdsEvents.BannerLoad, _ => _scheduler.CallAfter(BannerLoadDelay, UpdateBannerState, realTime: true),
            holder: this, singleUse: true, history: true);

    private void OnStateChanged(UIStateBase state, bool fromPopup) => UpdateBannerState();

    private void StopNextFrame(KR_Timer_Spades timer)
    {
        // Drops an earlier stop first; overwriting its entry would leave a routine running that
        // nothing could cancel.
        CancelPendingStop(timer);
        _pendingStops[timer] = _scheduler.Start(StopAfterFrame(timer));
    }

    private void CancelPendingStop(KR_Timer_Spades timer)
    {
        if (_pendingStops.Remove(timer, out var pending)) pending.Stop();
    }

    private IEnumerator StopAfterFrame(KR_Timer_Spades timer)
    {
        yield return Wait.Frame;
        // The entry goes before the stop, so a later cancel does not reach for a routine that has
        // already done its work.
        _pendingStops.Remove(timer);
        timer.Stop();
    }
}

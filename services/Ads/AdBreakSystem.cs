/*
 * Counts gameplay seconds and asks the ads system for an interstitial when the cooldown is
 * reached. Enable subscribes to the gameplay events and UI state changes, which start or stop a
 * one-second routine; Count adds to the total and Check decides whether to attempt a break.
 * AttemptShow is given two callbacks: OnAdWillBeShown activates the warning state and
 * OnAttemptClosed leaves it. _adShown links them, so an attempt that showed nothing does not send
 * the UI back.
 */
using System.Collections;
using Spades.Framework.Events;
using Spades.Framework.Systems;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Platform.Timing;

namespace Spades.Services.Ads;

/// <summary>
/// Ad breaks: while the player is in a gameplay state, every cooldown of gameplay time an
/// interstitial is tried with a warning screen first, up to a number of breaks per level.
/// </summary>
public sealed class AdBreakSystem : _KorimboSystem_Configurable<KorimboGameConfig_AdBreak>
{
    private readonly AdsSystem _adsSystem;
    private readonly UISystem _uiSystem;
    private readonly SimpleEvent _gameplayStarted;
    private readonly SimpleEvent _gameplayFinished;
    private readonly UIStateBase _adBreakState;
    private readonly Scheduler _scheduler;
    private bool _adShown;
    private int _interstitialsShown;
    /// <summary>
    /// Kept when counting stops, so a pause only delays the break: with a cooldown of 300, leaving
    /// after 120 seconds leaves 180 to count on return.
    /// </summary>
    private int _currentLevelGameplayTime;
    private RoutineHandle? _counting;
    private bool _enabled;

    public AdBreakSystem(KorimboGameConfig_AdBreak config, AdsSystem adsSystem, UISystem uiSystem, SimpleEvent gameplayStarted,
        SimpleEvent gameplayFinished, UIStateBase adBreakState, Scheduler scheduler)
        : base(config)
    {
        _adsSystem = adsSystem;
        _uiSystem = uiSystem;
        _gameplayStarted = gameplayStarted;
        _gameplayFinished = gameplayFinished;
        _adBreakState = adBreakState;
        _scheduler = scheduler;
    }

    public override string ConfigName => KorimboGameConfig_AdBreak.Name;

    /// <summary>Ad breaks are on and the player's level has reached their start.</summary>
    public bool IsActive
    {
        get
        {
            var data = _adsSystem.Config.Data;
            return data.AdBreaksEnabled && _adsSystem.Config.CurrentLevel.Value >= data.AdBreakStartLevel;
        }
    }

    /// <summary>
    /// False both before the first start and for a handle whose routine has ended.
    /// </summary>
    public bool IsCounting => _counting is { IsRunning: true };

    /// <summary>Whole seconds of gameplay since the last break was due.</summary>
    public int CurrentLevelGameplayTime => _currentLevelGameplayTime;

    /// <summary>Breaks begun since start-up.</summary>
    public int InterstitialsShown => _interstitialsShown;

    public override void Initialize()
    {
        base.Initialize();
        MarkInitialized();
    }

    public void Enable()
    {
        // A second call must not subscribe again, or each event would run its handler twice.
        if (_enabled) return;
        _enabled = true;
        _gameplayStarted.Subscribe(OnGameplayStarted);
        _gameplayFinished.Subscribe(OnGameplayFinished);
        _uiSystem.OnStateChanged += OnStateChanged;
    }

    public void Disable()
    {
        if (!_enabled) return;
        _enabled = false;
        _gameplayStarted.Unsubscribe(OnGameplayStarted);
        _gameplayFinished.Unsubscribe(OnGameplayFinished);
        _uiSystem.OnStateChanged -= OnStateChanged;
        StopCounting();
    }

    private void OnGameplayStarted()
    {
        if (!IsActive) return;
        _adShown = false;
        StartCounting();
    }

    private void OnGameplayFinished()
    {
        StopCounting();
        // Once this is cleared, a close that arrives after gameplay has ended no longer calls
        // OnBack.
        _adShown = false;
    }

    private void OnStateChanged(UIStateBase state, bool fromPopup)
    {
        if (!IsActive) return;
        // Any state outside the configured gameplay states stops the count, and so does a used-up
        // allowance: with 3 breaks per level, counting starts here only at 0, 1 or 2.
        if (_interstitialsShown < _adsSystem.Config.Data.AdBreaksPerLevel && Config.GameplayStates.Contains(state)) StartCounting();
        else StopCounting();
    }

    private void StartCounting()
    {
        // A second routine beside the first would add two seconds per second.
        if (IsCounting) return;
        _counting = _scheduler.Start(Count());
    }

    private void StopCounting()
    {
        _counting?.Stop();
        _counting = null;
    }

    private IEnumerator Count()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            _currentLevelGameplayTime += 1;
            Check();
        }
    }

    private void Check()
    {
        var data = _adsSystem.Config.Data;
        if (_currentLevelGameplayTime < data.AdBreaksCooldown) return;
        // Reset before the checks below, so an attempt that is skipped or shows nothing waits a
        // full cooldown instead of being retried every second.
        _currentLevelGameplayTime = 0;
        if (Config.GameEndedCondition.IsValid) return;
        _adsSystem.InterstitialAds.AttemptShow(KR_InterstitialAdsHandler.AdBreakPlacement, OnAttemptClosed, out var result,
            sendCanvasEvents: true, waitDuration: data.AdBreaksWarningTime, OnAdWillBeShown, forceAd: false);
        AdsLogger.Log(() => "Ad break: " + result, Platform.Logging.LogSeverity.Info, "ad_break");
    }

    private void OnAdWillBeShown()
    {
        // Set before the state is activated, so the flag already holds if the attempt closes.
        _adShown = true;
        _interstitialsShown += 1;
        _adBreakState.Activate();
    }

    private void OnAttemptClosed()
    {
        if (_adShown)
        {
            _uiSystem.OnBack();
            _adShown = false;
        }
        // The last allowed break ends the count here, in case it is still running after the ad.
        if (_interstitialsShown >= _adsSystem.Config.Data.AdBreaksPerLevel) StopCounting();
    }
}

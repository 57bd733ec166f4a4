using Spades.Framework.Events;
using Spades.Platform.Timing;
using Spades.Services.Ads;
using Spades.Table.Match;
using Spades.Table.Seats;

namespace Spades.Match.Online;

/// <summary>
/// A screen countdown of the online-looking tables (the bid popup, the round result, the
/// no-connection popup). It counts real time, so a game run faster or held by a pause does not
/// stretch it, but time spent in a full-screen ad is given back. It ticks once a second of game
/// time; the first tick below zero calls the expiry and stops it. Leaving or stopping a match stops it.
/// </summary>
public sealed class MultiplayerTimerVariable : IMatchCountdown
{
    public const double TickSeconds = 1;

    private readonly IAdsDisplay _adsDisplayHandler;
    private readonly Scheduler _scheduler;
    private readonly SimpleEvent _gameplayEndedEvent;
    private readonly SimpleEvent _stopGameplayEvent;
    private RoutineHandle? _update;
    private long _time;
    private long _startupRealtime;
    private bool _enabled;

    public MultiplayerTimerVariable(IAdsDisplay adsDisplayHandler, Scheduler scheduler, SimpleEvent gameplayEndedEvent, SimpleEvent stopGameplayEvent)
    {
        _adsDisplayHandler = adsDisplayHandler;
        _scheduler = scheduler;
        _gameplayEndedEvent = gameplayEndedEvent;
        _stopGameplayEvent = stopGameplayEvent;
    }

    /// <summary>Raised at each tick that has time left.</summary>
    public event Action OnTimerUpdatedCallback = () => { };

    public event Action OnTimerStoppedCallback = () => { };

    /// <summary>The expiry of the running countdown; each start replaces it.</summary>
    public Action OnTimerFinishedCallback { get; private set; } = () => { };

    event Action ICountdown.Updated
    {
        add => OnTimerUpdatedCallback += value;
        remove => OnTimerUpdatedCallback -= value;
    }

    event Action ICountdown.Stopped
    {
        add => OnTimerStoppedCallback += value;
        remove => OnTimerStoppedCallback -= value;
    }

    public bool IsRunning => _update is { IsRunning: true };

    /// <summary>Seconds left: whole seconds from the start, less the real time since, plus the time of full-screen ads.</summary>
    public float Seconds => (float)(_startupRealtime - Now + _time
        + _adsDisplayHandler.RewardedAdTimer.TimePassed + _adsDisplayHandler.InterstitialAdTimer.TimePassed);

    public float TotalSeconds => _time;

    private double Now => _scheduler.Clock.RealTime;

    public void Enable()
    {
        if (_enabled) return;
        _enabled = true;
        _gameplayEndedEvent.Subscribe(StopTimer);
        _stopGameplayEvent.Subscribe(StopTimer);
    }

    public void Disable()
    {
        if (!_enabled) return;
        _enabled = false;
        _gameplayEndedEvent.Unsubscribe(StopTimer);
        _stopGameplayEvent.Unsubscribe(StopTimer);
    }

    public void StartWithInitialTime(float seconds, Action onExpired)
    {
        _update?.Stop();
        // Only ads from here on count for this countdown.
        _adsDisplayHandler.RewardedAdTimer.Reset();
        _adsDisplayHandler.InterstitialAdTimer.Reset();
        _time = (long)seconds;
        _startupRealtime = (long)Math.Floor(Now);
        OnTimerFinishedCallback = onExpired ?? (() => { });
        // Running before the first reading, so a countdown with no time left ends as a stopped one.
        _update = _scheduler.CallEvery(TickSeconds, UpdateTimer);
        UpdateTimer();
    }

    public void UpdateTimer()
    {
        if (Seconds < 0)
        {
            OnTimerFinishedCallback();
            StopTimer();
            return;
        }
        OnTimerUpdatedCallback();
    }

    public void StopTimer()
    {
        if (!IsRunning) return;
        _time = 0;
        _startupRealtime = (long)Math.Floor(Now);
        _update?.Stop();
        OnTimerStoppedCallback();
    }
}

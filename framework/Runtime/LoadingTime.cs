using Spades.Platform.Hosting;
using Spades.Platform.Timing;

namespace Spades.Framework.Runtime;

/// <summary>
/// Seconds since the app started, not counting time spent paused: load times stay honest when
/// the player minimises the window during start-up.
/// </summary>
public sealed class LoadingTime
{
    private readonly GameClock _clock;
    private readonly List<object> _pauses = [];
    private readonly double _appStartTime;
    private double _totalPauseTime;
    private double _lastPauseTime;

    public LoadingTime(GameClock clock)
    {
        _clock = clock;
        _appStartTime = clock.RealTime;
    }

    /// <summary>Runs when the clock stops or starts again.</summary>
    public event Action? OnLoadingTimePause;

    public float Current =>
        (float)((_pauses.Count > 0 ? _lastPauseTime : _clock.RealTime) - _totalPauseTime - _appStartTime);

    public void Pause(object pauser)
    {
        if (_pauses.Count == 0)
        {
            _lastPauseTime = _clock.RealTime;
            OnLoadingTimePause?.Invoke();
        }
        _pauses.Add(pauser);
    }

    public void Unpause(object pauser)
    {
        if (!_pauses.Remove(pauser)) return;
        if (_pauses.Count > 0) return;
        _totalPauseTime += _clock.RealTime - _lastPauseTime;
        OnLoadingTimePause?.Invoke();
    }

    /// <summary>Pauses the clock while the app is minimised.</summary>
    public void Follow(IAppLifecycle lifecycle) =>
        lifecycle.PauseChanged += paused =>
        {
            if (paused) Pause(this);
            else Unpause(this);
        };
}

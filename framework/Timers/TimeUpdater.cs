using System.Collections;
using Spades.Platform.Logging;
using Spades.Platform.Timing;

namespace Spades.Framework.Timers;

/// <summary>
/// Ticks every subscribed timer once a second of real time. The tick routine runs only while at
/// least one timer is subscribed.
/// </summary>
public sealed class TimeUpdater
{
    public const double TickSeconds = 1.0;

    private readonly Scheduler _scheduler;
    private readonly List<ITimeUpdatable> _timers = [];
    private RoutineHandle? _updateRoutine;

    public TimeUpdater(Scheduler scheduler) => _scheduler = scheduler;

    public int Count => _timers.Count;

    public bool IsTicking => _updateRoutine?.IsRunning == true;

    public bool IsSubscribed(ITimeUpdatable timer) => _timers.Contains(timer);

    public void Subscribe(ITimeUpdatable timer)
    {
        if (_timers.Contains(timer))
        {
            Log.Warning(LogChannels.Time, "Timer already subscribed!");
            return;
        }
        _timers.Add(timer);
        if (!IsTicking) _updateRoutine = _scheduler.Start(Tick());
    }

    public void Unsubscribe(ITimeUpdatable timer)
    {
        if (!_timers.Remove(timer) || _timers.Count > 0) return;
        _updateRoutine?.Stop();
        _updateRoutine = null;
    }

    private IEnumerator Tick()
    {
        while (true)
        {
            yield return Wait.RealSeconds(TickSeconds);
            // Copy: a timer that expires unsubscribes, and its handler may start another.
            foreach (var timer in _timers.ToArray())
            {
                try { timer.Update(); }
                catch (Exception e) { Log.Exception(LogChannels.Time, e, "Timer update failed"); }
            }
        }
    }
}

/*
 * Adds up the elapsed time that a scheduler routine reports on each pass, so TimePassed moves in
 * steps, not continuously.
 */
using Spades.Platform.Timing;

namespace Spades.Framework.Timers;

/// <summary>A stopwatch of real time, counted on the scheduler's slow-update pass.</summary>
public sealed class KR_Timer
{
    private readonly Scheduler _scheduler;
    private RoutineHandle? _routine;
    private bool _paused;

    public KR_Timer(Scheduler scheduler) => _scheduler = scheduler;

    public bool Started { get; private set; }

    /// <summary>Real seconds since the application started, at the last <see cref="Start"/>.</summary>
    public float StartedAt { get; private set; }

    public float TimePassed { get; private set; }

    public bool Paused => _paused;

    public void Start()
    {
        // Ends the earlier routine first; two running at once would count the time double.
        Stop();
        Started = true;
        TimePassed = 0;
        StartedAt = (float)_scheduler.Clock.RealTime;
        _routine = _scheduler.EverySlowUpdate(elapsed =>
        {
            if (!_paused) TimePassed += (float)elapsed;
        });
    }

    /// <summary>
    /// TimePassed keeps its last total until Start or Reset clears it.
    /// </summary>
    public void Stop()
    {
        _routine?.Stop();
        _routine = null;
        Started = false;
    }

    /// <summary>
    /// The routine keeps running while paused, but its elapsed time is dropped, so Unpause does not
    /// catch up.
    /// </summary>
    public void Pause() => _paused = true;

    public void Unpause() => _paused = false;

    public void Reset() => TimePassed = 0;

    public void AddTime(float seconds) => TimePassed += seconds;
}

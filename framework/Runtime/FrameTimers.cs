using Spades.Platform.Hosting;
using Spades.Platform.Timing;

namespace Spades.Framework.Runtime;

/// <summary>
/// Delayed and repeating calls against the clock's real time, checked once per frame. The
/// framework's own waits (start-up reports, fail-safes, process time-outs) run here.
/// </summary>
public sealed class FrameTimers
{
    private readonly GameClock _clock;
    private readonly List<TimerHandle> _timers = [];

    public FrameTimers(GameClock clock) => _clock = clock;

    public int ActiveCount => _timers.Count(t => !t.Stopped);

    /// <summary>Calls once when <paramref name="seconds"/> of real time have passed.</summary>
    public TimerHandle CallAfter(double seconds, Action action) => Add(seconds, 0, action);

    /// <summary>Calls every <paramref name="seconds"/>, the first time after one interval, until stopped.</summary>
    public TimerHandle CallEvery(double seconds, Action action) =>
        Add(seconds, Math.Max(seconds, 1e-6), action);

    public void Attach(FrameLoop loop) => loop.Add(FramePhase.Routines, Tick);

    public void Detach(FrameLoop loop) => loop.Remove(FramePhase.Routines, Tick);

    public void Tick()
    {
        var now = _clock.RealTime;
        foreach (var timer in _timers.ToArray())
        {
            if (timer.Stopped || now + 1e-9 < timer.Due) continue;
            if (timer.Interval > 0) timer.Due += timer.Interval;
            else timer.Stop();
            timer.Action();
        }
        _timers.RemoveAll(t => t.Stopped);
    }

    private TimerHandle Add(double seconds, double interval, Action action)
    {
        var handle = new TimerHandle(_clock.RealTime + Math.Max(seconds, 0), interval, action);
        _timers.Add(handle);
        return handle;
    }
}

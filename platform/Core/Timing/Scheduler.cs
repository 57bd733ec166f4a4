using System.Collections;

namespace Spades.Platform.Timing;

/// <summary>
/// The main-thread scheduler of timed routines, driven once per frame from the routine phase.
/// <list type="bullet">
/// <item><see cref="Start(IEnumerator)"/> runs the routine's first step at once, inside the call, up
/// to its first wait; from then on the routine is resumed in the routine pass of a later frame.
/// Routines resume in the order they were started; one started during a pass is first resumed in a
/// later pass.</item>
/// <item>A wait that is already over when yielded (a condition that holds, a finished child or task,
/// zero seconds) costs no frame. <c>null</c> and <see cref="Wait.Frame"/> always resume in the next
/// frame.</item>
/// <item>A wait of N seconds yielded at game (or real) time t resumes in the first pass whose clock
/// reads t + N or more: at a steady frame time d and time scale s, ceil(N / (d·s)) frames later.</item>
/// <item>A routine that throws is logged on "Core" and ends; the others go on.</item>
/// </list>
/// </summary>
public sealed class Scheduler
{
    public const double DefaultSlowUpdateInterval = 0.25;

    private readonly List<RoutineHandle> _routines = [];
    private double _nextSlowPass;
    private long _slowPassFrame = -1;

    public Scheduler(GameClock clock, double slowUpdateInterval = DefaultSlowUpdateInterval)
    {
        Clock = clock;
        SlowUpdateInterval = slowUpdateInterval > 0 ? slowUpdateInterval : DefaultSlowUpdateInterval;
        _nextSlowPass = clock.RealTime + SlowUpdateInterval;
    }

    public GameClock Clock { get; }

    /// <summary>Real seconds between two slow-update passes.</summary>
    public double SlowUpdateInterval { get; }

    /// <summary>Routines still running.</summary>
    public int Count
    {
        get
        {
            var count = 0;
            foreach (var routine in _routines)
                if (routine.IsRunning) count++;
            return count;
        }
    }

    public RoutineHandle Start(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var handle = new RoutineHandle(Clock, routine);
        _routines.Add(handle);
        handle.Step();
        return handle;
    }

    public RoutineHandle Start(IEnumerable routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return Start(routine.GetEnumerator());
    }

    /// <summary>Calls the action once after the delay (game time unless <paramref name="realTime"/>).
    /// A delay of zero or less calls it at once.</summary>
    public RoutineHandle CallAfter(double seconds, Action action, bool realTime = false)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Start(After(realTime ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds), action));
    }

    /// <summary>
    /// Calls the action every period, first one period after the call, until stopped. Calls keep
    /// to the rhythm of the start; at most one call per frame, and periods missed by a long frame
    /// are dropped. A period of zero or less calls it every frame.
    /// </summary>
    public RoutineHandle CallEvery(double period, Action action, bool realTime = false)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Start(Every(period, action, realTime));
    }

    /// <summary>
    /// Registers a slow-update pass: called a few times a second (every
    /// <see cref="SlowUpdateInterval"/> of real time) with the real seconds since its previous call,
    /// or since registration for the first call.
    /// </summary>
    public RoutineHandle EverySlowUpdate(Action<double> pass)
    {
        ArgumentNullException.ThrowIfNull(pass);
        return Start(Slow(pass));
    }

    /// <summary>The routine pass; call once per frame after the clock has advanced.</summary>
    public void Update()
    {
        if (Clock.RealTime >= _nextSlowPass - 1e-6)
        {
            _slowPassFrame = Clock.Frame;
            _nextSlowPass += SlowUpdateInterval;
            if (_nextSlowPass <= Clock.RealTime) _nextSlowPass = Clock.RealTime + SlowUpdateInterval;
        }

        // Routines started during this pass are appended beyond the count and wait for the next one.
        var count = _routines.Count;
        for (var i = 0; i < count; i++) _routines[i].Tick(_slowPassFrame);
        _routines.RemoveAll(static r => !r.IsRunning);
    }

    public void StopAll()
    {
        foreach (var routine in _routines.ToArray()) routine.Stop();
        // A finally block of a stopped routine may have started another; that one stays.
        _routines.RemoveAll(static r => !r.IsRunning);
    }

    private static IEnumerator After(WaitInstruction wait, Action action)
    {
        yield return wait;
        action();
    }

    private IEnumerator Every(double period, Action action, bool realTime)
    {
        if (period <= 0)
        {
            while (true)
            {
                yield return Wait.Frame;
                action();
            }
        }

        var due = Now(realTime) + period;
        while (true)
        {
            var left = due - Now(realTime);
            yield return realTime ? Wait.RealSeconds(left) : Wait.Seconds(left);
            action();
            var now = Now(realTime);
            due += period;
            if (due <= now + 1e-6) due = now + period;
        }
    }

    private IEnumerator Slow(Action<double> pass)
    {
        var last = Clock.RealTime;
        while (true)
        {
            yield return Wait.SlowPass;
            var now = Clock.RealTime;
            pass(now - last);
            last = now;
        }
    }

    private double Now(bool realTime) => realTime ? Clock.RealTime : Clock.GameTime;
}

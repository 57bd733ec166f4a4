using System.Collections;
using Spades.Platform.Logging;

namespace Spades.Platform.Timing;

/// <summary>
/// One routine on the <see cref="Scheduler"/>: the stack of its nested iterators and what it waits
/// for. Stopping it disposes its iterators (their <c>finally</c> blocks run) and stops the handle it
/// waits for; stopping a routine that already ended does nothing.
/// </summary>
public sealed class RoutineHandle
{
    private const double TimeEpsilon = 1e-6;

    private readonly GameClock _clock;
    private readonly List<IEnumerator> _stack = new(2);
    private WaitKind _wait;
    private double _target;
    private long _yieldFrame;
    private Func<bool>? _condition;
    private RoutineHandle? _child;
    private Task? _task;
    private bool _stepping;

    internal RoutineHandle(GameClock clock, IEnumerator routine)
    {
        _clock = clock;
        _stack.Add(routine);
        Name = routine.GetType().Name;
        IsRunning = true;
    }

    /// <summary>True from the start until the routine ends, fails or is stopped.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The type name of the outermost iterator, for the log.</summary>
    public string Name { get; }

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        var child = _child;
        _child = null;
        child?.Stop();
        // Disposing an iterator from inside its own MoveNext is not allowed; Step does it after.
        if (!_stepping) DisposeStack();
    }

    /// <summary>One routine pass: resumes the routine when what it waits for is over.</summary>
    internal void Tick(long slowPassFrame)
    {
        if (!IsRunning) return;
        bool due;
        try { due = IsWaitOver(slowPassFrame); }
        catch (Exception e)
        {
            Fail(e);
            return;
        }
        if (due) Step();
    }

    /// <summary>Runs the routine up to its next wait that is not already over.</summary>
    internal void Step()
    {
        _wait = WaitKind.None;
        _condition = null;
        _child = null;
        _task = null;
        while (IsRunning)
        {
            var top = _stack[^1];
            bool moved;
            _stepping = true;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                _stepping = false;
                Fail(e);
                return;
            }
            _stepping = false;
            if (!IsRunning)
            {
                // Stopped from inside its own step.
                DisposeStack();
                return;
            }
            if (!moved)
            {
                _stack.RemoveAt(_stack.Count - 1);
                DisposeOne(top);
                if (_stack.Count == 0)
                {
                    IsRunning = false;
                    return;
                }
                continue;
            }
            try
            {
                if (BeginWait(top.Current)) return;
            }
            catch (Exception e)
            {
                Fail(e);
                return;
            }
        }
    }

    // True when the routine must suspend; false when the wait is already over and it goes on.
    private bool BeginWait(object? yielded)
    {
        switch (yielded)
        {
            case null:
                return WaitFrame();
            case WaitInstruction w:
                return BeginWait(w);
            case RoutineHandle handle:
                if (!handle.IsRunning) return false;
                if (ReferenceEquals(handle, this))
                {
                    Log.Error(LogChannels.Core, $"Routine {Name} waits for itself; going on");
                    return false;
                }
                _child = handle;
                _wait = WaitKind.None;
                return true;
            case Task task:
                if (task.IsCompleted) return false;
                _task = task;
                return true;
            case IEnumerator nested:
                _stack.Add(nested);
                return false;
            case IEnumerable sequence and not string:
                _stack.Add(sequence.GetEnumerator());
                return false;
            default:
                Log.Warning(LogChannels.Core, $"Routine {Name} yielded {yielded.GetType().Name}, which is no wait; waiting one frame");
                return WaitFrame();
        }
    }

    private bool BeginWait(WaitInstruction w)
    {
        switch (w.Kind)
        {
            case WaitKind.GameSeconds:
            case WaitKind.RealSeconds:
                if (w.Seconds <= TimeEpsilon) return false;
                _wait = w.Kind;
                _target = (w.Kind == WaitKind.GameSeconds ? _clock.GameTime : _clock.RealTime) + w.Seconds;
                return true;
            case WaitKind.Until:
                if (w.Condition!()) return false;
                _wait = WaitKind.Until;
                _condition = w.Condition;
                return true;
            case WaitKind.While:
                if (!w.Condition!()) return false;
                _wait = WaitKind.While;
                _condition = w.Condition;
                return true;
            case WaitKind.SlowPass:
                _wait = WaitKind.SlowPass;
                _yieldFrame = _clock.Frame;
                return true;
            default:
                return WaitFrame();
        }
    }

    private bool WaitFrame()
    {
        _wait = WaitKind.Frame;
        _yieldFrame = _clock.Frame;
        return true;
    }

    private bool IsWaitOver(long slowPassFrame)
    {
        if (_child != null) return !_child.IsRunning;
        if (_task != null) return _task.IsCompleted;
        return _wait switch
        {
            WaitKind.Frame => _clock.Frame > _yieldFrame,
            WaitKind.GameSeconds => _clock.GameTime >= _target - TimeEpsilon,
            WaitKind.RealSeconds => _clock.RealTime >= _target - TimeEpsilon,
            WaitKind.Until => _condition!(),
            WaitKind.While => !_condition!(),
            WaitKind.SlowPass => slowPassFrame > _yieldFrame,
            _ => true,
        };
    }

    private void Fail(Exception e)
    {
        Log.Exception(LogChannels.Core, e, $"Routine {Name} failed");
        Stop();
        DisposeStack();
    }

    private void DisposeStack()
    {
        for (var i = _stack.Count - 1; i >= 0; i--) DisposeOne(_stack[i]);
        _stack.Clear();
    }

    private void DisposeOne(IEnumerator enumerator)
    {
        if (enumerator is not IDisposable disposable) return;
        try { disposable.Dispose(); }
        catch (Exception e) { Log.Exception(LogChannels.Core, e, $"Routine {Name} failed while stopping"); }
    }
}

using Spades.Platform.Logging;

namespace Spades.Platform.Tweens;

/// <summary>
/// A timed change driven by the <see cref="TweenEngine"/>. Settings are made through the fluent
/// extensions of <see cref="TweenSettingsExtensions"/> right after creation. A tween made during a
/// frame is first advanced in the next frame's tween pass; its start value is read when its delay
/// has passed, so a tween starts from wherever the value stands then.
/// </summary>
public abstract class Tween
{
    private const double Epsilon = 1e-6;

    private float _delay;
    private double _delayLeft;
    private double _position;
    private int _loop = -1;
    private bool _killed;
    private bool _reachedEndInSequence;

    internal Tween(TweenEngine engine, float duration)
    {
        Engine = engine;
        Duration = Math.Max(0f, duration);
        Ease = engine.DefaultEase;
        CreatedFrame = engine.Clock.Frame;
    }

    internal TweenEngine Engine { get; }
    internal long CreatedFrame { get; }
    internal Sequence? Owner { get; set; }
    internal Func<float, float>? Curve { get; set; }
    internal Action? CompleteAction { get; set; }
    internal Action? StartAction { get; set; }

    public object? Target { get; internal set; }
    public object? Id { get; internal set; }

    /// <summary>Seconds of one loop, without the delay.</summary>
    public float Duration { get; protected set; }

    /// <summary>Seconds before the first play starts; loops do not repeat it.</summary>
    public float Delay
    {
        get => _delay;
        internal set
        {
            _delay = Math.Max(0f, value);
            if (!HasStarted) _delayLeft = _delay;
        }
    }

    /// <summary>How many times it plays; -1 is endless.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }
    public Ease Ease { get; internal set; }

    /// <summary>Advanced by real time, ignoring the time scale.</summary>
    public bool IsRealTime { get; internal set; }

    public bool HasStarted { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive => !_killed && !IsComplete;

    public bool IsPlaying => IsActive && !IsPaused;

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public double Elapsed => _position;

    /// <summary>All loops and the delay; endless tweens count one loop.</summary>
    internal double FullDuration => _delay + Duration * Math.Max(1, Loops);

    /// <summary>Stops the tween where it stands, or at its end when <paramref name="complete"/>.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            Complete();
            return;
        }
        _killed = true;
    }

    /// <summary>Jumps to the end (an endless tween to the end of a forward play) and calls the completion callback.</summary>
    public void Complete()
    {
        if (!IsActive) return;
        _delayLeft = 0;
        Begin();
        if (Loops < 0)
        {
            Render(Map(1f, 0));
        }
        else
        {
            _position = Duration * Loops;
            RenderAt(_position);
        }
        Finish();
    }

    public void Pause() => IsPaused = true;
    public void Play() => IsPaused = false;

    /// <summary>Reads the start values; called once, when the delay has passed.</summary>
    protected abstract void OnStart();

    /// <summary>Shows the tween at eased progress t (0 start, 1 end; back eases go beyond).</summary>
    protected abstract void Render(float t);

    /// <summary>Called when a restart loop begins again from the start.</summary>
    protected virtual void OnLoopRestart() { }

    internal void Advance(double dt)
    {
        if (!IsPlaying || dt < 0) return;
        if (_delayLeft > 0)
        {
            _delayLeft -= dt;
            if (_delayLeft > Epsilon) return;
            dt = Math.Max(0, -_delayLeft);
            _delayLeft = 0;
        }
        Begin();
        _position += dt;
        RenderAt(_position);
        if (Loops >= 0 && _position >= Duration * Loops - Epsilon) Finish();
    }

    /// <summary>Driven by its sequence: <paramref name="time"/> counts from the tween's placement, delay included.</summary>
    internal void GotoInSequence(double time)
    {
        if (_killed) return;
        if (time < _delay && !HasStarted) return;
        Begin();
        var total = Duration * Math.Max(1, Loops);
        _position = Math.Clamp(time - _delay, 0, total);
        RenderAt(_position);
        if (_position >= total - Epsilon)
        {
            if (_reachedEndInSequence) return;
            _reachedEndInSequence = true;
            Engine.Invoke(CompleteAction, "tween completion");
        }
        else
        {
            _reachedEndInSequence = false;
        }
    }

    private void Begin()
    {
        if (HasStarted) return;
        HasStarted = true;
        OnStart();
        Engine.Invoke(StartAction, "tween start");
    }

    private void RenderAt(double position)
    {
        if (Duration <= Epsilon)
        {
            Render(Map(1f, 0));
            return;
        }
        int loop;
        double local;
        var loops = Owner != null ? Math.Max(1, Loops) : Loops;
        if (loops >= 0 && position >= Duration * loops - Epsilon)
        {
            loop = loops - 1;
            local = Duration;
        }
        else
        {
            loop = (int)Math.Floor(position / Duration);
            local = Math.Max(0, position - loop * Duration);
            // Exactly on a loop boundary, show the end of the loop just finished.
            if (loop > 0 && local <= Epsilon)
            {
                loop--;
                local = Duration;
            }
        }

        if (_loop >= 0 && loop > _loop)
        {
            // Close the loop just left at its end before the new one begins.
            Render(Map(1f, _loop));
            if (LoopType == LoopType.Restart) OnLoopRestart();
        }
        else if (_loop >= 0 && loop < _loop && LoopType == LoopType.Restart)
        {
            OnLoopRestart();
        }
        _loop = loop;
        Render(Map((float)(local / Duration), loop));
    }

    private float Map(float t, int loop)
    {
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) t = 1f - t;
        return Curve != null ? Curve(t) : EaseFunctions.Evaluate(Ease, t);
    }

    private void Finish()
    {
        IsComplete = true;
        Engine.Invoke(CompleteAction, "tween completion");
    }

    internal static void LogMisuse(string message) => Log.Warning(LogChannels.Core, message);
}

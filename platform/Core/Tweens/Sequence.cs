namespace Spades.Platform.Tweens;

/// <summary>
/// Tweens, intervals and callbacks placed on one timeline and played as one tween. Build it before
/// it starts (in the frame it is made); a tween added to it is taken over and no longer runs on
/// its own. A child's start value is read when the timeline reaches it, so a move appended after
/// another move of the same value starts where the first one ended. Callbacks run when the
/// timeline passes them, in either direction (yoyo loops pass them again on the way back).
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = [];
    private double _lastStart;
    private double _previous = -1;

    internal Sequence(TweenEngine engine) : base(engine, 0f)
    {
        Ease = Ease.Linear;
    }

    /// <summary>Places the tween after everything placed so far.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Places the tween at the start of the last one appended or inserted.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    /// <summary>Places the tween at the start, moving everything placed so far back by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!CanAdd(tween)) return this;
        Shift(tween.FullDuration);
        return Insert(0, tween);
    }

    public Sequence Insert(double time, Tween tween)
    {
        if (!CanAdd(tween)) return this;
        if (tween.Loops < 0)
        {
            LogMisuse("An endless tween inside a sequence plays once");
            tween.Loops = 1;
        }
        tween.Owner = this;
        time = Math.Max(0, time);
        _entries.Add(new Entry(time, tween, null));
        _lastStart = time;
        Duration = (float)Math.Max(Duration, time + tween.FullDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (CanChange()) Duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        if (!CanChange()) return this;
        seconds = Math.Max(0f, seconds);
        Shift(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(double time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!CanChange()) return this;
        time = Math.Max(0, time);
        _entries.Add(new Entry(time, null, callback));
        Duration = (float)Math.Max(Duration, time);
        return this;
    }

    protected override void OnStart() { }

    protected override void Render(float t)
    {
        var time = t * (double)Duration;
        if (time >= _previous)
        {
            foreach (var entry in _entries) Forward(entry, time);
        }
        else
        {
            for (var i = _entries.Count - 1; i >= 0; i--) Backward(_entries[i], time);
        }
        _previous = time;
    }

    protected override void OnLoopRestart()
    {
        // Rewind the children that played, latest first, so each value goes back to its first start.
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            if (entry.Tween is { HasStarted: true }) Goto(entry, 0);
        }
        _previous = -1;
    }

    private void Forward(Entry entry, double time)
    {
        if (entry.Callback != null)
        {
            if (_previous < entry.Start && entry.Start <= time) Engine.Invoke(entry.Callback, "sequence callback");
            return;
        }
        if (!entry.Tween!.HasStarted && time < entry.Start) return;
        Goto(entry, time - entry.Start);
    }

    private void Backward(Entry entry, double time)
    {
        if (entry.Callback != null)
        {
            if (time <= entry.Start && entry.Start < _previous) Engine.Invoke(entry.Callback, "sequence callback");
            return;
        }
        if (!entry.Tween!.HasStarted) return;
        Goto(entry, time - entry.Start);
    }

    private static void Goto(Entry entry, double local)
    {
        local = Math.Clamp(local, 0, entry.Tween!.FullDuration);
        if (local == entry.LastLocal) return;
        entry.LastLocal = local;
        entry.Tween.GotoInSequence(local);
    }

    private void Shift(double seconds)
    {
        foreach (var entry in _entries) entry.Start += seconds;
        _lastStart += seconds;
        Duration += (float)seconds;
    }

    private bool CanChange()
    {
        if (!HasStarted && IsActive) return true;
        LogMisuse("A sequence can only be built before it starts");
        return false;
    }

    private bool CanAdd(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!CanChange()) return false;
        if (ReferenceEquals(tween, this) || tween.Owner != null || tween.HasStarted || !tween.IsActive)
        {
            LogMisuse("Only a fresh tween that is in no other sequence can join a sequence");
            return false;
        }
        return true;
    }

    private sealed class Entry(double start, Tween? tween, Action? callback)
    {
        public double Start = start;
        public Tween? Tween { get; } = tween;
        public Action? Callback { get; } = callback;
        public double LastLocal = -1;
    }
}

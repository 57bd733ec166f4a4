using System.Numerics;
using Spades.Platform.Logging;
using Spades.Platform.Timing;

namespace Spades.Platform.Tweens;

/// <summary>
/// Runs every live tween once per frame from the tween phase, by the clock's game time (or real
/// time for tweens set so). A tween whose getter, setter or ease throws is logged on "Core" and
/// killed; a throwing callback is logged and the tween goes on.
/// </summary>
public sealed class TweenEngine
{
    private readonly List<Tween> _tweens = [];
    private readonly Func<float> _random01;

    /// <param name="clock">The frame loop's clock.</param>
    /// <param name="random01">Draws in [0, 1] for shakes; pass the game's random source.</param>
    public TweenEngine(GameClock clock, Func<float> random01)
    {
        Clock = clock;
        _random01 = random01;
    }

    public GameClock Clock { get; }

    /// <summary>The ease of every new tween that names none (sequences, punches and shakes are linear).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens running on their own (not counting those inside sequences).</summary>
    public int Count
    {
        get
        {
            var count = 0;
            foreach (var tween in _tweens)
                if (tween.IsActive && tween.Owner == null) count++;
            return count;
        }
    }

    public ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Add(new ValueTween<float>(this, getter, setter, end, duration, Lerps.Float));

    public ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Add(new ValueTween<Vector2>(this, getter, setter, end, duration, Lerps.Vector2));

    public ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Add(new ValueTween<Vector3>(this, getter, setter, end, duration, Lerps.Vector3));

    /// <summary>Any value type, with its own interpolation (which must not clamp t, for back eases).</summary>
    public ValueTween<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
    {
        ArgumentNullException.ThrowIfNull(lerp);
        return Add(new ValueTween<T>(this, getter, setter, end, duration, lerp));
    }

    /// <summary>A float from one value to another, handed to <paramref name="onStep"/> at every step.</summary>
    public ValueTween<float> Float(float from, float to, float duration, Action<float> onStep)
    {
        ArgumentNullException.ThrowIfNull(onStep);
        return Add(new ValueTween<float>(this, () => from, onStep, to, duration, Lerps.Float));
    }

    /// <summary>An angle in degrees to the target, the shortest way round from where it stands at the start.</summary>
    public ValueTween<float> RotateTo(Func<float> getter, Action<float> setter, float targetDegrees, float duration) =>
        Add(new ValueTween<float>(this, getter, setter, targetDegrees, duration, Lerps.Float, Angles.ShortestEnd));

    /// <summary>Euler angles in degrees, each axis the shortest way round.</summary>
    public ValueTween<Vector3> RotateTo(Func<Vector3> getter, Action<Vector3> setter, Vector3 targetDegrees, float duration) =>
        Add(new ValueTween<Vector3>(this, getter, setter, targetDegrees, duration, Lerps.Vector3, Angles.ShortestEnd));

    /// <summary>A punch: swings by up to <paramref name="punch"/> and settles back where it started.</summary>
    public Tween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration,
        int vibrato = 10, float elasticity = 1f)
    {
        Check(getter, setter);
        return Add(new PunchTween(this, getter, setter, punch, duration, vibrato, elasticity));
    }

    public Tween Punch(Func<Vector2> getter, Action<Vector2> setter, Vector2 punch, float duration,
        int vibrato = 10, float elasticity = 1f)
    {
        Check(getter, setter);
        return Punch(() => new Vector3(getter(), 0f), v => setter(new Vector2(v.X, v.Y)),
            new Vector3(punch, 0f), duration, vibrato, elasticity);
    }

    /// <summary>A shake around where the value started, ending back there.</summary>
    /// <param name="randomness">Degrees, 0 to 180, by which each offset may turn away from the opposite of the last.</param>
    public Tween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        Check(getter, setter);
        return Add(new ShakeTween(this, getter, setter, duration, strength, vibrato, randomness, fadeOut, _random01));
    }

    /// <summary>A shake in the X-Y plane by up to <paramref name="strength"/>.</summary>
    public Tween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, float strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(getter, setter, duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);

    public Tween Shake(Func<Vector2> getter, Action<Vector2> setter, float duration, float strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        Check(getter, setter);
        return Shake(() => new Vector3(getter(), 0f), v => setter(new Vector2(v.X, v.Y)), duration,
            new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);
    }

    public Sequence Sequence() => Add(new Sequence(this));

    /// <summary>Kills every tween with this target; with <paramref name="complete"/> they jump to their ends first. Returns how many.</summary>
    public int Kill(object target, bool complete = false) => KillWhere(t => Equals(t.Target, target), complete);

    public int KillById(object id, bool complete = false) => KillWhere(t => Equals(t.Id, id), complete);

    public int Complete(object target) => Kill(target, complete: true);

    public int CompleteById(object id) => KillById(id, complete: true);

    public void KillAll(bool complete = false) => KillWhere(static _ => true, complete);

    /// <summary>Whether a tween with this target is still live (paused ones count).</summary>
    public bool IsTweening(object target)
    {
        foreach (var tween in _tweens)
            if (tween.IsActive && tween.Owner == null && Equals(tween.Target, target)) return true;
        return false;
    }

    /// <summary>The tween pass; call once per frame after the clock has advanced.</summary>
    public void Update()
    {
        var frame = Clock.Frame;
        var gameDelta = Clock.GameDelta;
        var realDelta = Clock.RealDelta;
        // Tweens made during this pass are appended beyond the count and start next frame.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.Owner != null || !tween.IsPlaying || tween.CreatedFrame >= frame) continue;
            try { tween.Advance(tween.IsRealTime ? realDelta : gameDelta); }
            catch (Exception e)
            {
                Log.Exception(LogChannels.Core, e, "Tween failed");
                tween.Kill();
            }
        }
        _tweens.RemoveAll(static t => !t.IsActive || t.Owner != null);
    }

    internal void Invoke(Action? callback, string what)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Log.Exception(LogChannels.Core, e, $"A {what} callback failed"); }
    }

    private T Add<T>(T tween) where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }

    private int KillWhere(Predicate<Tween> match, bool complete)
    {
        var killed = 0;
        // Copy: completion callbacks may start or kill tweens.
        foreach (var tween in _tweens.ToArray())
        {
            if (!tween.IsActive || tween.Owner != null || !match(tween)) continue;
            try { tween.Kill(complete); }
            catch (Exception e)
            {
                Log.Exception(LogChannels.Core, e, "Tween failed");
                tween.Kill();
            }
            killed++;
        }
        return killed;
    }

    private static void Check(Delegate getter, Delegate setter)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
    }
}

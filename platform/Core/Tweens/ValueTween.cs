namespace Spades.Platform.Tweens;

/// <summary>Drives one value through a getter and a setter, from where it stands at the start to <see cref="EndValue"/>.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly Func<T, T, T>? _resolveEnd;

    internal ValueTween(TweenEngine engine, Func<T> getter, Action<T> setter, T end, float duration,
        Func<T, T, float, T> lerp, Func<T, T, T>? resolveEnd = null)
        : base(engine, duration)
    {
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        _resolveEnd = resolveEnd;
        EndValue = end;
    }

    /// <summary>The value read when the tween started (the type's default before).</summary>
    public T? StartValue { get; private set; }

    public T EndValue { get; private set; }

    protected override void OnStart()
    {
        var start = _getter();
        StartValue = start;
        if (_resolveEnd != null) EndValue = _resolveEnd(start, EndValue);
    }

    protected override void Render(float t) => _setter(_lerp(StartValue!, EndValue, t));
}

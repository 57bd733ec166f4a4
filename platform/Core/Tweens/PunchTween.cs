using System.Numerics;

namespace Spades.Platform.Tweens;

/// <summary>
/// Swings a value away from where it started and back, the swings shrinking to nothing at the end:
/// vibrato half-swings per second; elasticity scales the swings to the far side (0 only goes out and
/// back, 1 swings as far the other way).
/// </summary>
internal sealed class PunchTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3 _punch;
    private readonly float _halfSwings;
    private readonly float _elasticity;
    private Vector3 _origin;

    public PunchTween(TweenEngine engine, Func<Vector3> getter, Action<Vector3> setter, Vector3 punch,
        float duration, int vibrato, float elasticity)
        : base(engine, duration)
    {
        _getter = getter;
        _setter = setter;
        _punch = punch;
        _halfSwings = Math.Max(1, (int)MathF.Round(Math.Max(0, vibrato) * Duration));
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
        Ease = Ease.Linear;
    }

    protected override void OnStart() => _origin = _getter();

    protected override void Render(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var swing = MathF.Sin(MathF.PI * _halfSwings * t);
        if (swing < 0) swing *= _elasticity;
        _setter(_origin + _punch * (swing * (1f - t)));
    }
}

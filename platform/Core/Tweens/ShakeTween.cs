using System.Numerics;

namespace Spades.Platform.Tweens;

/// <summary>
/// Moves a value through random offsets around where it started and back to it: about vibrato
/// offsets per second, each turned from the opposite of the last one by up to ± randomness degrees,
/// growing smaller towards the end when fading out. Only X and Y take the angle; Z, when its
/// strength is not zero, takes a random share of it.
/// </summary>
internal sealed class ShakeTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3 _strength;
    private readonly float _randomness;
    private readonly bool _fadeOut;
    private readonly Func<float> _random01;
    private readonly Vector3[] _points;
    private Vector3 _origin;

    public ShakeTween(TweenEngine engine, Func<Vector3> getter, Action<Vector3> setter, float duration,
        Vector3 strength, int vibrato, float randomness, bool fadeOut, Func<float> random01)
        : base(engine, duration)
    {
        _getter = getter;
        _setter = setter;
        _strength = strength;
        _randomness = Math.Clamp(randomness, 0f, 180f);
        _fadeOut = fadeOut;
        _random01 = random01;
        _points = new Vector3[Math.Max(2, (int)MathF.Round(Math.Max(0, vibrato) * Duration))];
        Ease = Ease.Linear;
    }

    protected override void OnStart()
    {
        _origin = _getter();
        var last = _points.Length - 1;
        var angle = _random01() * 360f;
        for (var i = 0; i < last; i++)
        {
            if (i > 0) angle += 180f + (_random01() * 2f - 1f) * _randomness;
            var size = _fadeOut ? (float)(last - i) / last : 1f;
            var radians = angle * MathF.PI / 180f;
            _points[i] = new Vector3(
                MathF.Cos(radians) * _strength.X,
                MathF.Sin(radians) * _strength.Y,
                (_random01() * 2f - 1f) * _strength.Z) * size;
        }
        _points[last] = Vector3.Zero;
    }

    protected override void Render(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var u = t * _points.Length;
        var k = Math.Min((int)u, _points.Length - 1);
        var from = k == 0 ? Vector3.Zero : _points[k - 1];
        _setter(_origin + Vector3.Lerp(from, _points[k], u - k));
    }
}

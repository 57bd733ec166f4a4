using System.Numerics;

namespace Spades.Platform.Ui.Particles;

/// <summary>
/// The recent path of a moving point (a card gliding across the table), kept for
/// <see cref="Duration"/> seconds: drawn as a ribbon that narrows and fades towards its tail.
/// </summary>
public sealed class MotionTrail
{
    private readonly List<(Vector2 Position, float Time)> _points = [];
    private float _now;

    public float Duration { get; set; } = 0.25f;

    /// <summary>New points closer than this to the last one are not kept.</summary>
    public float MinDistance { get; set; } = 4f;

    public float Width { get; set; } = 30f;

    public IReadOnlyList<(Vector2 Position, float Time)> Points => _points;

    /// <summary>Advances time, drops points older than the duration and records the new position.</summary>
    public void Update(Vector2 position, float deltaSeconds)
    {
        _now += Math.Max(0f, deltaSeconds);
        _points.RemoveAll(p => _now - p.Time > Duration);
        if (_points.Count == 0 || Vector2.Distance(_points[^1].Position, position) >= MinDistance) _points.Add((position, _now));
        else _points[^1] = (_points[^1].Position, _now);
    }

    public void Clear() => _points.Clear();

    /// <summary>
    /// Ribbon segments from tail to head: the two end points with their half widths and the
    /// freshness (0 at the tail's age limit, 1 at the head) of each end.
    /// </summary>
    public IEnumerable<(Vector2 A, Vector2 B, float HalfWidthA, float HalfWidthB, float FreshA, float FreshB)> Segments()
    {
        for (var i = 0; i + 1 < _points.Count; i++)
        {
            var freshA = Freshness(_points[i].Time);
            var freshB = Freshness(_points[i + 1].Time);
            yield return (_points[i].Position, _points[i + 1].Position, Width * 0.5f * freshA, Width * 0.5f * freshB, freshA, freshB);
        }
    }

    private float Freshness(float time) => Duration <= 0 ? 0f : Math.Clamp(1f - (_now - time) / Duration, 0f, 1f);
}

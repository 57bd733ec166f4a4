using System.Numerics;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>
/// The track's path: a closed Catmull-Rom curve through control points, sampled into a polyline
/// with its running length, so that a point at a fraction of the length is a lookup. Fractions
/// past 1 run on into the next laps.
/// </summary>
public sealed class EpicRacePath
{
    public const int SamplesPerSegment = 24;

    /// <summary>A double loop with a waist, laid out in a 900 x 1000 box around its centre (y up).</summary>
    public static readonly IReadOnlyList<Vector2> DefaultControlPoints =
    [
        new(-40, -440), new(260, -420), new(390, -250), new(230, -60), new(390, 170), new(290, 400), new(0, 445),
        new(-290, 400), new(-390, 170), new(-230, -60), new(-390, -250), new(-280, -420),
    ];

    private readonly Vector2[] _points;
    private readonly float[] _lengths;

    public EpicRacePath(IReadOnlyList<Vector2>? controlPoints = null)
    {
        var control = controlPoints ?? DefaultControlPoints;
        var n = control.Count;
        _points = new Vector2[n * SamplesPerSegment + 1];
        for (var i = 0; i < n; i++)
        {
            var p0 = control[(i - 1 + n) % n];
            var p1 = control[i];
            var p2 = control[(i + 1) % n];
            var p3 = control[(i + 2) % n];
            for (var s = 0; s < SamplesPerSegment; s++)
                _points[i * SamplesPerSegment + s] = CatmullRom(p0, p1, p2, p3, s / (float)SamplesPerSegment);
        }
        _points[^1] = _points[0];
        _lengths = new float[_points.Length];
        for (var i = 1; i < _points.Length; i++) _lengths[i] = _lengths[i - 1] + Vector2.Distance(_points[i - 1], _points[i]);
    }

    public float Length => _lengths[^1];

    /// <summary>The sampled outline, first point repeated at the end.</summary>
    public IReadOnlyList<Vector2> Polyline => _points;

    /// <summary>The point at a fraction of the length; whole laps wrap.</summary>
    public Vector2 PointAt(float fraction)
    {
        var f = fraction - MathF.Floor(fraction);
        var target = f * Length;
        var hi = Array.BinarySearch(_lengths, target);
        if (hi >= 0) return _points[hi];
        hi = Math.Clamp(~hi, 1, _points.Length - 1);
        var lo = hi - 1;
        var span = _lengths[hi] - _lengths[lo];
        var t = span > 0 ? (target - _lengths[lo]) / span : 0;
        return Vector2.Lerp(_points[lo], _points[hi], t);
    }

    /// <summary>One position per node of a lap: node i at fraction i / nodes.</summary>
    public Vector2[] NodePositions(int nodes) =>
        nodes <= 0 ? [] : [.. Enumerable.Range(0, nodes).Select(i => PointAt(i / (float)nodes))];

    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }
}

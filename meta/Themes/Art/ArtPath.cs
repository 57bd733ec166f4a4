/*
 * Builds outlines as lists of pixel points. Each builder call maps its points through Transform at
 * once and turns curves into short line segments, so later users see only straight edges. MoveTo
 * opens an outline, the line and curve calls extend it, and Close ends it. The ready-made shapes
 * run through the same calls.
 */
using System.Numerics;

namespace Spades.Meta.Themes.Art;

/// <summary>
/// Closed outlines in pixel space, built through a transform and flattened as they are added;
/// filled with the non-zero rule, so shapes added with the same turning direction merge.
/// </summary>
public sealed class ArtPath
{
    private readonly List<List<Vector2>> _contours = [];
    /// <summary>
    /// The outline being extended, or null before the first call and after Close; the next line or
    /// curve then starts a new one.
    /// </summary>
    private List<Vector2>? _current;
    /// <summary>
    /// The last point before the transform, because curves are computed in builder coordinates and
    /// mapped afterwards.
    /// </summary>
    private Vector2 _last;

    public ArtPath() : this(Matrix3x2.Identity) { }

    public ArtPath(Matrix3x2 transform) => Transform = transform;

    /// <summary>Maps the coordinates given to the builder into pixels; changing it affects later parts only.</summary>
    public Matrix3x2 Transform { get; set; }

    public IReadOnlyList<IReadOnlyList<Vector2>> Contours => _contours;

    /// <summary>
    /// Single points do not count as a shape, and a path with no outlines is empty too.
    /// </summary>
    public bool IsEmpty => _contours.All(c => c.Count < 2);

    public ArtPath MoveTo(float x, float y)
    {
        _current = [];
        _contours.Add(_current);
        _last = new Vector2(x, y);
        _current.Add(Vector2.Transform(_last, Transform));
        return this;
    }

    public ArtPath LineTo(float x, float y)
    {
        if (_current is null) return MoveTo(x, y);
        _last = new Vector2(x, y);
        _current.Add(Vector2.Transform(_last, Transform));
        return this;
    }

    public ArtPath QuadTo(float cx, float cy, float x, float y)
    {
        // With no open outline, the curve starts at its own control point.
        if (_current is null) MoveTo(cx, cy);
        var p0 = _last;
        var c = new Vector2(cx, cy);
        var p1 = new Vector2(x, y);
        var steps = Steps(p0, c, c, p1);
        // Starts at 1 because the curve's start point is already in the outline; the last step has
        // t = 1 and lands on the end point.
        for (var i = 1; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1 - t;
            var p = u * u * p0 + 2 * u * t * c + t * t * p1;
            _current!.Add(Vector2.Transform(p, Transform));
        }
        _last = p1;
        return this;
    }

    public ArtPath CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        // Without an open outline, the first control point doubles as the start.
        if (_current is null) MoveTo(c1x, c1y);
        var p0 = _last;
        var c1 = new Vector2(c1x, c1y);
        var c2 = new Vector2(c2x, c2y);
        var p1 = new Vector2(x, y);
        var steps = Steps(p0, c1, c2, p1);
        for (var i = 1; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1 - t;
            var p = u * u * u * p0 + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * p1;
            _current!.Add(Vector2.Transform(p, Transform));
        }
        _last = p1;
        return this;
    }

    /// <summary>Ends the outline; filling closes every outline anyway.</summary>
    public ArtPath Close()
    {
        _current = null;
        return this;
    }

    public ArtPath Polygon(params Vector2[] points)
    {
        if (points.Length == 0) return this;
        MoveTo(points[0].X, points[0].Y);
        for (var i = 1; i < points.Length; i++) LineTo(points[i].X, points[i].Y);
        return Close();
    }

    public ArtPath Rect(float x, float y, float width, float height) =>
        Polygon(new(x, y), new(x + width, y), new(x + width, y + height), new(x, y + height));

    /// <summary>Clockwise on screen, like <see cref="Rect"/>; <paramref name="reverse"/> turns it the other way, which cuts a hole.</summary>
    public ArtPath Ellipse(float cx, float cy, float rx, float ry, bool reverse = false)
    {
        // Larger ellipses get more segments: a drawn radius of 21 gives 18 + 12 = 30, while a
        // radius of 2 is raised to 16 and a radius of 300 is held at 256.
        var steps = Math.Clamp((int)(MathF.Max(Scale(rx), Scale(ry)) * 0.9f) + 12, 16, 256);
        for (var i = 0; i < steps; i++)
        {
            // With y pointing down, a growing angle turns clockwise on screen.
            var a = (reverse ? -1 : 1) * MathF.Tau * i / steps;
            var x = cx + rx * MathF.Cos(a);
            var y = cy + ry * MathF.Sin(a);
            if (i == 0) MoveTo(x, y);
            else LineTo(x, y);
        }
        return Close();
    }

    public ArtPath Circle(float cx, float cy, float r, bool reverse = false) => Ellipse(cx, cy, r, r, reverse);

    public ArtPath RoundedRect(float x, float y, float width, float height, float radius, bool reverse = false)
    {
        // The radius is held to half the shorter side: 30 on a 40 by 100 box becomes 20, giving
        // round ends. Width and height must not be negative, or Clamp throws.
        var r = Math.Clamp(radius, 0, Math.Min(width, height) / 2);
        var points = new List<Vector2>();
        // Segments per corner: a drawn radius of 12 gives 7 + 3 = 10, so each corner adds 11
        // points, both ends included.
        var arc = Math.Clamp((int)(Scale(r) * 0.6f) + 3, 3, 48);
        void Corner(float cx, float cy, float from)
        {
            for (var i = 0; i <= arc; i++)
            {
                var a = from + MathF.PI / 2 * i / arc;
                points.Add(new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a)));
            }
        }
        // The corners run top right, bottom right, bottom left, top left, each starting at the
        // angle where the one before ended. Joining them draws the straight sides, so the order
        // matters.
        Corner(x + width - r, y + r, -MathF.PI / 2);
        Corner(x + width - r, y + height - r, 0);
        Corner(x + r, y + height - r, MathF.PI / 2);
        Corner(x + r, y + r, MathF.PI);
        if (reverse) points.Reverse();
        return Polygon([.. points]);
    }

    /// <summary>An open or closed line for stroking: the points in builder coordinates.</summary>
    public ArtPath Polyline(IEnumerable<Vector2> points)
    {
        // Close only ends the outline here; whether the last point is joined to the first is
        // decided by the closed argument when stroking.
        var first = true;
        foreach (var p in points)
        {
            if (first) MoveTo(p.X, p.Y);
            else LineTo(p.X, p.Y);
            first = false;
        }
        return Close();
    }

    /// <summary>The bounding box in pixels.</summary>
    public (float MinX, float MinY, float MaxX, float MaxY) Bounds()
    {
        // Starts inside out so that the first point sets all four limits. With no points it stays
        // that way, so check IsEmpty first, as ArtCanvas does.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var contour in _contours)
            foreach (var p in contour)
            {
                minX = MathF.Min(minX, p.X);
                minY = MathF.Min(minY, p.Y);
                maxX = MathF.Max(maxX, p.X);
                maxY = MathF.Max(maxY, p.Y);
            }
        return (minX, minY, maxX, maxY);
    }

    // Enough segments that a curve stays smooth at its drawn size.
    private int Steps(Vector2 p0, Vector2 c1, Vector2 c2, Vector2 p1)
    {
        // The path through the control points is never shorter than the curve. At 100 pixels it
        // gives 40 + 2 = 42 segments.
        var length = Scale(Vector2.Distance(p0, c1) + Vector2.Distance(c1, c2) + Vector2.Distance(c2, p1));
        return Math.Clamp((int)(length / 2.5f) + 2, 2, 128);
    }

    /// <summary>
    /// The root of the determinant is the transform's average scale: stretching by 2 and 8 gives 4.
    /// Rotation and mirroring leave it unchanged.
    /// </summary>
    private float Scale(float length) =>
        length * MathF.Sqrt(MathF.Abs(Transform.M11 * Transform.M22 - Transform.M12 * Transform.M21));
}

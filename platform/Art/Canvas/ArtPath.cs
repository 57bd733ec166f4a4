using System.Numerics;
using SkiaSharp;

namespace Spades.Platform.Art.Canvas;

/// <summary>
/// Outlines in pixel space, built through a transform as they are added; filled with the
/// non-zero rule, so shapes added with the same turning direction merge.
/// </summary>
public sealed class ArtPath
{
    private readonly SKPathBuilder _builder = new() { FillType = SKPathFillType.Winding };
    private SKPath? _snapshot;
    private bool _open;

    public ArtPath() : this(Matrix3x2.Identity) { }

    public ArtPath(Matrix3x2 transform) => Transform = transform;

    /// <summary>Maps the coordinates given to the builder into pixels; changing it affects later parts only.</summary>
    public Matrix3x2 Transform { get; set; }

    /// <summary>The outlines built so far.</summary>
    internal SKPath Outline => _snapshot ??= _builder.Snapshot();

    public bool IsEmpty => Outline.PointCount < 2;

    public ArtPath MoveTo(float x, float y)
    {
        Builder.MoveTo(Map(x, y));
        _open = true;
        return this;
    }

    public ArtPath LineTo(float x, float y)
    {
        if (!_open) return MoveTo(x, y);
        Builder.LineTo(Map(x, y));
        return this;
    }

    public ArtPath QuadTo(float cx, float cy, float x, float y)
    {
        if (!_open) MoveTo(cx, cy);
        Builder.QuadTo(Map(cx, cy), Map(x, y));
        return this;
    }

    public ArtPath CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        if (!_open) MoveTo(c1x, c1y);
        Builder.CubicTo(Map(c1x, c1y), Map(c2x, c2y), Map(x, y));
        return this;
    }

    /// <summary>Ends the outline; filling closes every outline anyway, stroking only when asked.</summary>
    public ArtPath Close()
    {
        _open = false;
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
        using var shape = new SKPathBuilder();
        shape.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), Direction(reverse));
        using var outline = shape.Detach();
        return Add(outline);
    }

    public ArtPath Circle(float cx, float cy, float r, bool reverse = false) => Ellipse(cx, cy, r, r, reverse);

    public ArtPath RoundedRect(float x, float y, float width, float height, float radius, bool reverse = false)
    {
        var r = Math.Clamp(radius, 0, Math.Min(width, height) / 2);
        using var shape = new SKPathBuilder();
        shape.AddRoundRect(new SKRect(x, y, x + width, y + height), r, r, Direction(reverse));
        using var outline = shape.Detach();
        return Add(outline);
    }

    /// <summary>An open or closed line for stroking: the points in builder coordinates.</summary>
    public ArtPath Polyline(IEnumerable<Vector2> points)
    {
        var first = true;
        foreach (var p in points)
        {
            if (first) MoveTo(p.X, p.Y);
            else LineTo(p.X, p.Y);
            first = false;
        }
        return Close();
    }

    /// <summary>Adds another path's outlines (in its pixels), mapped through <paramref name="sourceToBuilder"/> and then this builder's transform.</summary>
    public ArtPath Append(ArtPath source, Matrix3x2 sourceToBuilder)
    {
        return Add(source.Outline, sourceToBuilder);
    }

    /// <summary>Only what lies inside <paramref name="clip"/> too.</summary>
    public ArtPath Intersect(ArtPath clip)
    {
        var result = new ArtPath(Transform);
        using var both = Outline.Op(clip.Outline, SKPathOp.Intersect);
        if (both is not null) result.Builder.AddPath(both, SKPathAddMode.Append);
        return result;
    }

    /// <summary>The bounding box in pixels.</summary>
    public (float MinX, float MinY, float MaxX, float MaxY) Bounds()
    {
        var b = Outline.TightBounds;
        return (b.Left, b.Top, b.Right, b.Bottom);
    }

    /// <summary>Adds outlines given in builder coordinates, or through <paramref name="toBuilder"/> into them.</summary>
    internal ArtPath Add(SKPath shape, Matrix3x2? toBuilder = null)
    {
        var matrix = ((toBuilder ?? Matrix3x2.Identity) * Transform).ToSk();
        Builder.AddPath(shape, in matrix, SKPathAddMode.Append);
        _open = false;
        return this;
    }

    /// <summary>The same outlines, each one closed: what a closed stroke follows.</summary>
    internal SKPath ClosedOutline()
    {
        using var closed = new SKPathBuilder { FillType = Outline.FillType };
        using var iterator = Outline.CreateRawIterator();
        var points = new SKPoint[4];
        var started = false;
        SKPathVerb verb;
        while ((verb = iterator.Next(points)) != SKPathVerb.Done)
        {
            switch (verb)
            {
                case SKPathVerb.Move:
                    if (started) closed.Close();
                    closed.MoveTo(points[0]);
                    started = true;
                    break;
                case SKPathVerb.Line: closed.LineTo(points[1]); break;
                case SKPathVerb.Quad: closed.QuadTo(points[1], points[2]); break;
                case SKPathVerb.Conic: closed.ConicTo(points[1], points[2], iterator.ConicWeight()); break;
                case SKPathVerb.Cubic: closed.CubicTo(points[1], points[2], points[3]); break;
                case SKPathVerb.Close:
                    closed.Close();
                    started = false;
                    break;
            }
        }
        if (started) closed.Close();
        return closed.Detach();
    }

    // Any change drops the last snapshot.
    private SKPathBuilder Builder
    {
        get
        {
            _snapshot?.Dispose();
            _snapshot = null;
            return _builder;
        }
    }

    private SKPoint Map(float x, float y) => Vector2.Transform(new Vector2(x, y), Transform).ToSk();

    private static SKPathDirection Direction(bool reverse) => reverse ? SKPathDirection.CounterClockwise : SKPathDirection.Clockwise;
}

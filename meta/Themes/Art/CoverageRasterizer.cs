/*
 * Computes how much of each pixel a shape covers, in a buffer whose origin is the top left of the
 * caller's box. Fill collects the edges of all outlines, walks down the rows with a list of active
 * edges, and adds the spans between crossings through AddSpan. Stroke instead measures each
 * pixel's distance to each line segment. Both write into the caller's buffer without clearing it,
 * so it should start at zero.
 */
using System.Numerics;

namespace Spades.Meta.Themes.Art;

/// <summary>
/// Turns outlines into per-pixel coverage: non-zero winding on several sub-scanlines per pixel row,
/// with exact horizontal coverage at span ends, so edges stay smooth at any slope.
/// </summary>
internal static class CoverageRasterizer
{
    /// <summary>
    /// Each sub-scanline adds at most a fifth of a pixel, so a level edge has coverage in steps of
    /// 0.2.
    /// </summary>
    private const int SubScanlines = 5;

    /// <summary>
    /// Always runs downwards (Y0 below Y1 in value) in box coordinates. Slope is the change in X
    /// per unit of Y, and Winding remembers the direction before any swap.
    /// </summary>
    private readonly record struct Edge(float X0, float Y0, float X1, float Y1, float Slope, int Winding);

    /// <summary>Adds the path's coverage (0..1 per pixel) into <paramref name="coverage"/>, a box of the given origin and size.</summary>
    public static void Fill(ArtPath path, float[] coverage, int originX, int originY, int width, int height)
    {
        var edges = new List<Edge>();
        foreach (var contour in path.Contours)
        {
            if (contour.Count < 3) continue;
            for (var i = 0; i < contour.Count; i++)
            {
                var a = contour[i];
                // The index wraps round, which joins the last point to the first.
                var b = contour[(i + 1) % contour.Count];
                // A level edge crosses no scanline and would divide by zero in the slope.
                if (a.Y == b.Y) continue;
                var winding = a.Y < b.Y ? 1 : -1;
                if (winding < 0) (a, b) = (b, a);
                edges.Add(new Edge(a.X - originX, a.Y - originY, b.X - originX, b.Y - originY, (b.X - a.X) / (b.Y - a.Y), winding));
            }
        }
        if (edges.Count == 0) return;
        // Sorting by top lets next move through the list once.
        edges.Sort((p, q) => p.Y0.CompareTo(q.Y0));

        var active = new List<Edge>();
        var crossings = new List<(float X, int Winding)>();
        var next = 0;
        const float weight = 1f / SubScanlines;
        for (var row = 0; row < height; row++)
        {
            var rowStart = row * width;
            for (var s = 0; s < SubScanlines; s++)
            {
                // Samples lie in the middle of each fifth: 0.1, 0.3, 0.5, 0.7 and 0.9 in row 0.
                var y = row + (s + 0.5f) / SubScanlines;
                while (next < edges.Count && edges[next].Y0 <= y) active.Add(edges[next++]);
                // An edge counts from its top up to but not including its bottom, so a vertex
                // shared by two edges is not counted twice.
                active.RemoveAll(e => e.Y1 <= y);
                if (active.Count == 0) continue;

                crossings.Clear();
                foreach (var e in active)
                    if (e.Y0 <= y) crossings.Add((e.X0 + (y - e.Y0) * e.Slope, e.Winding));
                crossings.Sort((p, q) => p.X.CompareTo(q.X));

                var wind = 0;
                for (var i = 0; i < crossings.Count - 1; i++)
                {
                    // Two overlapping shapes of equal direction count 1, 2, 1, 0 and fill
                    // throughout; a reversed inner shape counts 1, 0, 1, 0 and leaves a hole.
                    wind += crossings[i].Winding;
                    if (wind != 0) AddSpan(coverage, rowStart, width, crossings[i].X, crossings[i + 1].X, weight);
                }
            }
        }
    }

    private static void AddSpan(float[] coverage, int rowStart, int width, float xa, float xb, float weight)
    {
        // Spans outside the box shrink to nothing, while those partly inside are cut at its
        // border.
        xa = Math.Clamp(xa, 0, width);
        xb = Math.Clamp(xb, 0, width);
        if (xb <= xa) return;
        var ia = (int)xa;
        var ib = (int)xb;
        if (ia == ib)
        {
            coverage[rowStart + Math.Min(ia, width - 1)] += (xb - xa) * weight;
            return;
        }
        // A span from 2.25 to 5.5 gives pixel 2 a share of 0.75, pixels 3 and 4 a full share and
        // pixel 5 a half, each times the weight.
        coverage[rowStart + ia] += (ia + 1 - xa) * weight;
        for (var i = ia + 1; i < ib; i++) coverage[rowStart + i] += weight;
        // A span cut at the right border ends at width, where there is no pixel to write.
        if (ib < width) coverage[rowStart + ib] += (xb - ib) * weight;
    }

    /// <summary>Distance-based coverage of a stroked polyline (round joins and caps), merged by maximum.</summary>
    public static void Stroke(IReadOnlyList<Vector2> points, bool closed, float thickness, float[] coverage, int originX, int originY, int width, int height)
    {
        var half = thickness / 2;
        // A closed line has one more segment, from the last point back to the first.
        var count = closed ? points.Count : points.Count - 1;
        for (var i = 0; i < count; i++)
        {
            var a = points[i] - new Vector2(originX, originY);
            var b = points[(i + 1) % points.Count] - new Vector2(originX, originY);
            var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, b.X) - half - 1));
            var x1 = Math.Min(width, (int)MathF.Ceiling(MathF.Max(a.X, b.X) + half + 1));
            var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, b.Y) - half - 1));
            var y1 = Math.Min(height, (int)MathF.Ceiling(MathF.Max(a.Y, b.Y) + half + 1));
            var ab = b - a;
            var lengthSquared = ab.LengthSquared();
            for (var y = y0; y < y1; y++)
            {
                for (var x = x0; x < x1; x++)
                {
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    // The nearest point is held within the segment, which makes the ends round; a
                    // segment of zero length becomes a dot.
                    var t = lengthSquared == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0, 1);
                    // Fades over one pixel: at thickness 4, a distance of 1.5 gives 1, 2 gives 0.5
                    // and 2.5 gives 0.
                    var c = Math.Clamp(half + 0.5f - Vector2.Distance(p, a + ab * t), 0, 1);
                    var index = y * width + x;
                    if (c > coverage[index]) coverage[index] = c;
                }
            }
        }
    }
}

/*
 * Paints shapes onto an image, each blended over what is already there, so the order of calls
 * decides what lies on top. Rectangles, circles and lines give Fill a bounding box, a signed
 * distance function and a colour per row; Fill turns distance into coverage. Polygons take their
 * coverage from winding tests at sample points instead. Both routes clip to the image and end in
 * Blend.
 */
using System.Numerics;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Ui.Imaging;

/// <summary>
/// Draws the game's code-made art into an <see cref="RgbaImage"/>: rectangles, rounded
/// rectangles, circles, lines, polygons and vertical gradients, with anti-aliased edges and
/// "over" blending. Coordinates are pixels from the top left.
/// </summary>
public sealed class PixelCanvas
{
    public PixelCanvas(int width, int height) : this(new RgbaImage(width, height)) { }

    public PixelCanvas(RgbaImage image) => Image = image;

    public RgbaImage Image { get; }
    public int Width => Image.Width;
    public int Height => Image.Height;

    /// <summary>
    /// Overwrites every pixel, alpha included, without blending, so clearing with a transparent
    /// colour erases the picture.
    /// </summary>
    public void Clear(Rgba color)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++) Image.SetPixel(x, y, color);
    }

    public void FillRect(float x, float y, float width, float height, Rgba color) =>
        FillRoundedRect(x, y, width, height, 0, color);

    public void FillRoundedRect(float x, float y, float width, float height, float radius, Rgba color) =>
        FillRoundedRect(x, y, width, height, radius, color, color);

    /// <summary>A rounded rectangle shaded from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public void FillRoundedRect(float x, float y, float width, float height, float radius, Rgba top, Rgba bottom)
    {
        // The corner radius is held to half the shorter side: a 40 by 20 rectangle asked for
        // radius 50 gets 10. Width and height must not be negative, since Math.Clamp throws when
        // its upper bound is below its lower one.
        var r = Math.Clamp(radius, 0, Math.Min(width, height) / 2);
        Fill(x, y, x + width, y + height, p => RoundedRectDistance(p, x, y, width, height, r),
            py => Lerp(top, bottom, height <= 0 ? 0 : (py - y) / height));
    }

    /// <summary>
    /// The stroke is centred on the outline. Taking the absolute distance and subtracting half the
    /// thickness turns the solid shape into a band, so a thickness of 4 on an edge at x = 10 covers
    /// 8 to 12, and the box grows by 2 on each side.
    /// </summary>
    public void StrokeRoundedRect(float x, float y, float width, float height, float radius, float thickness, Rgba color)
    {
        var r = Math.Clamp(radius, 0, Math.Min(width, height) / 2);
        var half = thickness / 2;
        Fill(x - half, y - half, x + width + half, y + height + half,
            p => Math.Abs(RoundedRectDistance(p, x, y, width, height, r)) - half, _ => color);
    }

    public void FillCircle(float centerX, float centerY, float radius, Rgba color) =>
        Fill(centerX - radius, centerY - radius, centerX + radius, centerY + radius,
            p => Vector2.Distance(p, new Vector2(centerX, centerY)) - radius, _ => color);

    public void StrokeCircle(float centerX, float centerY, float radius, float thickness, Rgba color)
    {
        var outer = radius + thickness / 2;
        Fill(centerX - outer, centerY - outer, centerX + outer, centerY + outer,
            p => Math.Abs(Vector2.Distance(p, new Vector2(centerX, centerY)) - radius) - thickness / 2, _ => color);
    }

    /// <summary>
    /// Distance is measured to the segment, so the ends come out round; when both points coincide
    /// the result is a dot as wide as the thickness.
    /// </summary>
    public void DrawLine(float x0, float y0, float x1, float y1, float thickness, Rgba color)
    {
        var a = new Vector2(x0, y0);
        var b = new Vector2(x1, y1);
        var half = thickness / 2;
        Fill(Math.Min(x0, x1) - half, Math.Min(y0, y1) - half, Math.Max(x0, x1) + half, Math.Max(y0, y1) + half,
            p => SegmentDistance(p, a, b) - half, _ => color);
    }

    /// <summary>Fills a closed polygon (non-zero winding), four samples per pixel for smooth edges.</summary>
    public void FillPolygon(IReadOnlyList<Vector2> points, Rgba color)
    {
        if (points.Count < 3) return;
        var minX = (int)MathF.Floor(points.Min(p => p.X));
        var maxX = (int)MathF.Ceiling(points.Max(p => p.X));
        var minY = (int)MathF.Floor(points.Min(p => p.Y));
        var maxY = (int)MathF.Ceiling(points.Max(p => p.Y));
        for (var py = Math.Max(0, minY); py < Math.Min(Height, maxY + 1); py++)
        {
            for (var px = Math.Max(0, minX); px < Math.Min(Width, maxX + 1); px++)
            {
                var inside = 0;
                for (var s = 0; s < 4; s++)
                {
                    // The two bits of s choose the column and row of a 2 by 2 grid at offsets 0.25
                    // and 0.75, so coverage moves in quarters: three samples inside give 0.75.
                    var sample = new Vector2(px + 0.25f + 0.5f * (s & 1), py + 0.25f + 0.5f * (s >> 1));
                    if (Winding(points, sample) != 0) inside++;
                }
                if (inside > 0) Blend(px, py, color, inside / 4f);
            }
        }
    }

    /// <summary>
    /// Expects a distance that is negative inside the shape and positive outside, in pixels. At the
    /// edge coverage is 0.5, at 0.2 outside it is 0.3, and from half a pixel outside it is 0. The
    /// colour is asked for once per row, at the row's centre, so it can vary only vertically.
    /// </summary>
    private void Fill(float left, float top, float right, float bottom, Func<Vector2, float> distance, Func<float, Rgba> colorAt)
    {
        // Rounding the box outwards loses no soft edge: a pixel left out has its centre at least
        // half a pixel beyond the box, where coverage is 0.
        var x0 = Math.Max(0, (int)MathF.Floor(left));
        var y0 = Math.Max(0, (int)MathF.Floor(top));
        var x1 = Math.Min(Width, (int)MathF.Ceiling(right));
        var y1 = Math.Min(Height, (int)MathF.Ceiling(bottom));
        for (var py = y0; py < y1; py++)
        {
            var color = colorAt(py + 0.5f);
            for (var px = x0; px < x1; px++)
            {
                // Coverage from the signed distance at the pixel centre: one pixel of soft edge.
                var coverage = Math.Clamp(0.5f - distance(new Vector2(px + 0.5f, py + 0.5f)), 0f, 1f);
                if (coverage > 0) Blend(px, py, color, coverage);
            }
        }
    }

    /// <summary>
    /// Stored colours are not premultiplied, so each is weighted by its alpha and the sum divided
    /// by the resulting alpha. White at half coverage over a clear pixel therefore stays white with
    /// alpha 0.5 and does not turn grey. The caller must keep x and y inside the image.
    /// </summary>
    private void Blend(int x, int y, Rgba color, float coverage)
    {
        var under = Image.GetPixel(x, y);
        var alpha = color.A * coverage;
        var outAlpha = alpha + under.A * (1 - alpha);
        // Nothing visible results, and the division below would be by zero.
        if (outAlpha <= 0)
        {
            Image.SetPixel(x, y, Rgba.Clear);
            return;
        }
        Image.SetPixel(x, y, new Rgba(
            (color.R * alpha + under.R * under.A * (1 - alpha)) / outAlpha,
            (color.G * alpha + under.G * under.A * (1 - alpha)) / outAlpha,
            (color.B * alpha + under.B * under.A * (1 - alpha)) / outAlpha,
            outAlpha));
    }

    /// <summary>
    /// Shrinks the rectangle by the radius, measures to that inner box, then subtracts the radius
    /// again. For a 20 by 10 rectangle with radius 2, the centre gives q = (-8, -3) and so -3 - 2 =
    /// -5, the depth below the nearest edge.
    /// </summary>
    private static float RoundedRectDistance(Vector2 p, float x, float y, float width, float height, float radius)
    {
        var center = new Vector2(x + width / 2, y + height / 2);
        var half = new Vector2(width / 2 - radius, height / 2 - radius);
        var q = Vector2.Abs(p - center) - half;
        return Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0) - radius;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        // Clamping t keeps the nearest point between the two ends; a zero-length segment uses a,
        // avoiding a division by zero.
        var t = lengthSquared == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>
    /// Follows a ray from p towards larger x: an edge crossing it with rising y adds one, one with
    /// falling y takes one away. Each edge includes its lower y and excludes its upper one, so a
    /// corner shared by two edges is not counted twice and horizontal edges never count.
    /// </summary>
    private static int Winding(IReadOnlyList<Vector2> points, Vector2 p)
    {
        var winding = 0;
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i];
            // The remainder joins the last point to the first, so callers need not repeat the
            // first point.
            var b = points[(i + 1) % points.Count];
            var side = (b.X - a.X) * (p.Y - a.Y) - (p.X - a.X) * (b.Y - a.Y);
            if (a.Y <= p.Y)
            {
                if (b.Y > p.Y && side > 0) winding++;
            }
            else if (b.Y <= p.Y && side < 0) winding--;
        }
        return winding;
    }

    private static Rgba Lerp(Rgba a, Rgba b, float t)
    {
        // Row centres can fall just outside the shape: with y = 2.8 and height 10, the row at 2.5
        // would give t = -0.03.
        t = Math.Clamp(t, 0, 1);
        return new Rgba(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }
}

/*
 * Paints shapes in two stages: coverage first, then colour. Fill, Stroke and FillSoft get a
 * clipped box from TryBox, let CoverageRasterizer write into a float buffer of that size, and pass
 * it to Composite. Composite and both DrawImage overloads end in Blend, which changes Image.Pixels
 * in place, so the order of calls decides what lies on top. Pixels are stored row by row, four
 * bytes each, with alpha last.
 */
using System.Numerics;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;

namespace Spades.Meta.Themes.Art;

/// <summary>
/// Paints anti-aliased outlines, strokes, soft shadows and other images into an RGBA image with
/// straight-alpha "over" blending. Coordinates are pixels from the top left.
/// </summary>
public sealed class ArtCanvas
{
    public ArtCanvas(int width, int height) : this(new RgbaImage(width, height)) { }

    public ArtCanvas(RgbaImage image) => Image = image;

    public RgbaImage Image { get; }
    public int Width => Image.Width;
    public int Height => Image.Height;

    public void Fill(ArtPath path, Paint paint, float opacity = 1f)
    {
        if (!TryBox(path, 1, out var box)) return;
        var coverage = new float[box.W * box.H];
        CoverageRasterizer.Fill(path, coverage, box.X, box.Y, box.W, box.H);
        Composite(coverage, box, paint, opacity);
    }

    /// <summary>Strokes every outline of the path; open lines are left open unless <paramref name="closed"/>.</summary>
    public void Stroke(ArtPath path, float thickness, Paint paint, bool closed = true, float opacity = 1f)
    {
        // Stroke coverage reaches half the thickness plus half a pixel from the line, so this
        // margin keeps the soft edge from being cut off.
        if (!TryBox(path, thickness / 2 + 2, out var box)) return;
        // All outlines share one buffer that keeps the larger coverage, so a translucent stroke
        // does not darken where lines cross.
        var coverage = new float[box.W * box.H];
        foreach (var contour in path.Contours)
            if (contour.Count > 1) CoverageRasterizer.Stroke(contour, closed, thickness, coverage, box.X, box.Y, box.W, box.H);
        Composite(coverage, box, paint, opacity);
    }

    /// <summary>The path's shape blurred by about <paramref name="blur"/> pixels: shadows and glows.</summary>
    public void FillSoft(ArtPath path, float blur, Paint paint, float opacity = 1f)
    {
        // A blur of 10 gives radius 5, a window of 11 pixels. Zero or negative blur still gives
        // radius 1.
        var radius = Math.Max(1, (int)MathF.Ceiling(blur / 2));
        // Each of the three passes spreads the shape by one radius, so the box needs three radii
        // of room on every side.
        if (!TryBox(path, radius * 3 + 2, out var box)) return;
        var coverage = new float[box.W * box.H];
        CoverageRasterizer.Fill(path, coverage, box.X, box.Y, box.W, box.H);
        // Coverage is a sum of fractions, so rounding can carry it just past 1; it is capped
        // before the blur averages it.
        for (var i = 0; i < coverage.Length; i++) coverage[i] = MathF.Min(coverage[i], 1f);
        // Three box blurs come close to a gaussian.
        for (var pass = 0; pass < 3; pass++)
        {
            BoxBlur(coverage, box.W, box.H, radius, horizontal: true);
            BoxBlur(coverage, box.W, box.H, radius, horizontal: false);
        }
        Composite(coverage, box, paint, opacity);
    }

    /// <summary>Draws an image through a transform from its pixels to this canvas's, sampled bilinearly.</summary>
    public void DrawImage(RgbaImage source, Matrix3x2 transform, float opacity = 1f)
    {
        // A transform that flattens the image, such as a scale of 0, has no inverse and draws
        // nothing.
        if (!Matrix3x2.Invert(transform, out var inverse)) return;
        // All four corners are mapped because a rotation or mirroring can make any of them the
        // outermost one.
        Vector2[] corners =
        [
            Vector2.Transform(Vector2.Zero, transform), Vector2.Transform(new Vector2(source.Width, 0), transform),
            Vector2.Transform(new Vector2(0, source.Height), transform), Vector2.Transform(new Vector2(source.Width, source.Height), transform),
        ];
        var x0 = Math.Max(0, (int)MathF.Floor(corners.Min(c => c.X)));
        var y0 = Math.Max(0, (int)MathF.Floor(corners.Min(c => c.Y)));
        var x1 = Math.Min(Width, (int)MathF.Ceiling(corners.Max(c => c.X)));
        var y1 = Math.Min(Height, (int)MathF.Ceiling(corners.Max(c => c.Y)));
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                // Works backwards from each target pixel's centre, so an enlarged image leaves no
                // gaps.
                var p = Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), inverse);
                // Sample puts texel centres on whole numbers, hence the half-pixel shift. With an
                // identity transform, pixel 3 maps from 3.5 to 3.0 and reads texel 3 unmixed.
                var color = Sample(source, p.X - 0.5f, p.Y - 0.5f);
                if (color.A > 0) Blend(x, y, color, opacity);
            }
        }
    }

    /// <summary>Copies an image at a pixel offset with blending, without resampling.</summary>
    public void DrawImage(RgbaImage source, int left, int top, float opacity = 1f)
    {
        for (var y = 0; y < source.Height; y++)
        {
            var ty = top + y;
            if (ty < 0 || ty >= Height) continue;
            for (var x = 0; x < source.Width; x++)
            {
                var tx = left + x;
                if (tx < 0 || tx >= Width) continue;
                var i = (y * source.Width + x) * 4;
                if (source.Pixels[i + 3] == 0) continue;
                Blend(tx, ty, Rgba.FromBytes(source.Pixels[i], source.Pixels[i + 1], source.Pixels[i + 2], source.Pixels[i + 3]), opacity);
            }
        }
    }

    private void Composite(float[] coverage, (int X, int Y, int W, int H) box, Paint paint, float opacity)
    {
        // A solid colour is fetched once; other paints are evaluated at each pixel's centre.
        var solid = paint is SolidPaint s ? s.Color : (Rgba?)null;
        for (var row = 0; row < box.H; row++)
        {
            for (var col = 0; col < box.W; col++)
            {
                var c = coverage[row * box.W + col];
                if (c <= 0.002f) continue;
                var x = box.X + col;
                var y = box.Y + row;
                var color = solid ?? paint.At(x + 0.5f, y + 0.5f);
                Blend(x, y, color, MathF.Min(c, 1f) * opacity);
            }
        }
    }

    private void Blend(int x, int y, Rgba color, float coverage)
    {
        var pixels = Image.Pixels;
        var i = (y * Image.Width + x) * 4;
        var alpha = color.A * coverage;
        if (alpha <= 0) return;
        var underByte = pixels[i + 3];
        // When the pixel below is empty, its stored colour must not be mixed in, and the new alpha
        // is kept even if it is partial.
        if (alpha >= 0.999f || underByte == 0)
        {
            // Nothing shows through (or nothing is under): the colour is written as it is.
            pixels[i] = ToByte(color.R);
            pixels[i + 1] = ToByte(color.G);
            pixels[i + 2] = ToByte(color.B);
            pixels[i + 3] = ToByte(alpha);
            return;
        }
        var under = underByte / 255f;
        var outAlpha = alpha + under * (1 - alpha);
        // The lower layer's remaining share, with the division by 255 folded in because it
        // multiplies raw bytes. White at alpha 0.5 over opaque black gives 0.5, stored as 128.
        var keep = under * (1 - alpha) / 255f;
        // Dividing by the combined alpha turns the weighted sum back into straight alpha. It
        // cannot be zero here, as alpha is above 0.
        var inverse = 1f / outAlpha;
        pixels[i] = ToByte((color.R * alpha + pixels[i] * keep) * inverse);
        pixels[i + 1] = ToByte((color.G * alpha + pixels[i + 1] * keep) * inverse);
        pixels[i + 2] = ToByte((color.B * alpha + pixels[i + 2] * keep) * inverse);
        pixels[i + 3] = ToByte(outAlpha);
    }

    private static Rgba Sample(RgbaImage image, float x, float y)
    {
        // Floor is needed rather than a cast, which rounds towards zero: -0.5 must give texel -1
        // and fraction 0.5.
        var ix = (int)MathF.Floor(x);
        var iy = (int)MathF.Floor(y);
        var fx = x - ix;
        var fy = y - iy;
        // Premultiplied while mixing, so transparent neighbours do not darken the edge.
        Vector4 Texel(int px, int py)
        {
            // Texels outside the image count as transparent, so its borders fade out smoothly.
            if (px < 0 || py < 0 || px >= image.Width || py >= image.Height) return Vector4.Zero;
            var i = (py * image.Width + px) * 4;
            var a = image.Pixels[i + 3] / 255f;
            return new Vector4(image.Pixels[i] / 255f * a, image.Pixels[i + 1] / 255f * a, image.Pixels[i + 2] / 255f * a, a);
        }
        var top = Vector4.Lerp(Texel(ix, iy), Texel(ix + 1, iy), fx);
        var bottom = Vector4.Lerp(Texel(ix, iy + 1), Texel(ix + 1, iy + 1), fx);
        var v = Vector4.Lerp(top, bottom, fy);
        return v.W <= 0 ? Rgba.Clear : new Rgba(v.X / v.W, v.Y / v.W, v.Z / v.W, v.W);
    }

    private bool TryBox(ArtPath path, float margin, out (int X, int Y, int W, int H) box)
    {
        box = default;
        if (path.IsEmpty) return false;
        var (minX, minY, maxX, maxY) = path.Bounds();
        var x0 = Math.Max(0, (int)MathF.Floor(minX - margin));
        var y0 = Math.Max(0, (int)MathF.Floor(minY - margin));
        var x1 = Math.Min(Width, (int)MathF.Ceiling(maxX + margin));
        var y1 = Math.Min(Height, (int)MathF.Ceiling(maxY + margin));
        // A shape wholly off the canvas returns false, and callers stop before allocating a
        // buffer.
        if (x1 <= x0 || y1 <= y0) return false;
        box = (x0, y0, x1 - x0, y1 - y0);
        return true;
    }

    private static void BoxBlur(float[] data, int width, int height, int radius, bool horizontal)
    {
        var length = horizontal ? width : height;
        var lines = horizontal ? height : width;
        // The line is copied first because data is overwritten while the window still needs the
        // old values.
        var line = new float[length];
        var scale = 1f / (2 * radius + 1);
        for (var l = 0; l < lines; l++)
        {
            for (var i = 0; i < length; i++) line[i] = data[horizontal ? l * width + i : i * width + l];
            var sum = 0f;
            // The window for index 0. Positions outside the box count as 0 while the divisor stays
            // the same, so coverage thins out towards the border.
            for (var i = -radius; i <= radius; i++) sum += i >= 0 && i < length ? line[i] : 0;
            for (var i = 0; i < length; i++)
            {
                data[horizontal ? l * width + i : i * width + l] = sum * scale;
                // Sliding the window costs one addition and one subtraction whatever the radius.
                // With radius 1, going from index 0 to 1 adds element 2 and would drop element -1,
                // which is skipped.
                var add = i + radius + 1;
                var remove = i - radius;
                if (add < length) sum += line[add];
                if (remove >= 0) sum -= line[remove];
            }
        }
    }

    /// <summary>
    /// Adding 0.5 rounds to the nearest byte, and the range checks keep the cast from wrapping.
    /// </summary>
    private static byte ToByte(float v) => v <= 0 ? (byte)0 : v >= 1 ? (byte)255 : (byte)(v * 255f + 0.5f);
}

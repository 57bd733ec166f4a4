using System.Numerics;
using SkiaSharp;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Canvas;

/// <summary>
/// The one canvas of the generated art: anti-aliased fills, strokes, soft shadows and images,
/// painted on the CPU by Skia with "over" blending. Coordinates are pixels from the top left.
/// Not shared between threads; each picture paints on a canvas of its own.
/// </summary>
public sealed class ArtCanvas : IDisposable
{
    private readonly SKBitmap _bitmap;
    private readonly SKCanvas _canvas;

    public ArtCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A canvas needs at least one pixel");
        _bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        _canvas = new SKCanvas(_bitmap);
        _canvas.Clear(SKColors.Transparent);
    }

    /// <summary>A canvas that starts as a copy of the image.</summary>
    public ArtCanvas(RgbaImage image) : this(image.Width, image.Height) => DrawImage(image, 0, 0);

    public int Width => _bitmap.Width;
    public int Height => _bitmap.Height;

    public void Fill(ArtPath path, Paint paint, float opacity = 1f)
    {
        if (path.IsEmpty) return;
        using var brush = Brush(path, paint, opacity, margin: 1);
        _canvas.DrawPath(path.Outline, brush);
    }

    /// <summary>Strokes every outline of the path, with round joins and caps; open lines are left open unless <paramref name="closed"/>.</summary>
    public void Stroke(ArtPath path, float thickness, Paint paint, bool closed = true, float opacity = 1f)
    {
        if (path.IsEmpty) return;
        using var brush = Brush(path, paint, opacity, margin: thickness / 2 + 2);
        brush.Style = SKPaintStyle.Stroke;
        brush.StrokeWidth = thickness;
        brush.StrokeCap = SKStrokeCap.Round;
        brush.StrokeJoin = SKStrokeJoin.Round;
        if (!closed)
        {
            _canvas.DrawPath(path.Outline, brush);
            return;
        }
        using var outline = path.ClosedOutline();
        _canvas.DrawPath(outline, brush);
    }

    /// <summary>The path's shape blurred by about <paramref name="blur"/> pixels: shadows and glows.</summary>
    public void FillSoft(ArtPath path, float blur, Paint paint, float opacity = 1f)
    {
        if (path.IsEmpty) return;
        // The spread of three box blurs of half the width each, the look these shadows were drawn with.
        var radius = Math.Max(1, (int)MathF.Ceiling(blur / 2));
        using var brush = Brush(path, paint, opacity, margin: radius * 3 + 2);
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Sqrt(radius * (radius + 1f)));
        brush.MaskFilter = mask;
        _canvas.DrawPath(path.Outline, brush);
    }

    /// <summary>Draws an image through a transform from its pixels to this canvas's, sampled bilinearly.</summary>
    public void DrawImage(RgbaImage source, Matrix3x2 transform, float opacity = 1f)
    {
        using var image = ToSkImage(source);
        using var brush = new SKPaint { Color = SKColors.White.WithAlpha(SkiaConvert.ToByte(opacity)), IsAntialias = true };
        _canvas.Save();
        var matrix = transform.ToSk();
        _canvas.Concat(in matrix);
        _canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), brush);
        _canvas.Restore();
    }

    /// <summary>Copies an image at a pixel offset with blending, without resampling.</summary>
    public void DrawImage(RgbaImage source, int left, int top, float opacity = 1f)
    {
        using var image = ToSkImage(source);
        using var brush = new SKPaint { Color = SKColors.White.WithAlpha(SkiaConvert.ToByte(opacity)) };
        _canvas.DrawImage(image, left, top, SKSamplingOptions.Default, brush);
    }

    // The drawing words of the simpler pictures (avatars, mascot, table pieces, panels).

    public void Clear(Rgba color) => _canvas.Clear(color.ToSk());

    public void FillRect(float x, float y, float width, float height, Rgba color) => Fill(new ArtPath().Rect(x, y, width, height), color);

    public void FillRoundedRect(float x, float y, float width, float height, float radius, Rgba color) =>
        Fill(new ArtPath().RoundedRect(x, y, width, height, radius), color);

    /// <summary>A rounded rectangle shaded from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public void FillRoundedRect(float x, float y, float width, float height, float radius, Rgba top, Rgba bottom) =>
        Fill(new ArtPath().RoundedRect(x, y, width, height, radius), Paint.Linear(new Vector2(0, y), new Vector2(0, y + height), top, bottom));

    public void StrokeRoundedRect(float x, float y, float width, float height, float radius, float thickness, Rgba color) =>
        Stroke(new ArtPath().RoundedRect(x, y, width, height, radius), thickness, color);

    public void FillCircle(float centerX, float centerY, float radius, Rgba color) => Fill(new ArtPath().Circle(centerX, centerY, radius), color);

    public void StrokeCircle(float centerX, float centerY, float radius, float thickness, Rgba color) =>
        Stroke(new ArtPath().Circle(centerX, centerY, radius), thickness, color);

    public void DrawLine(float x0, float y0, float x1, float y1, float thickness, Rgba color) =>
        Stroke(new ArtPath().MoveTo(x0, y0).LineTo(x1, y1), thickness, color, closed: false);

    /// <summary>Fills a closed polygon (non-zero winding).</summary>
    public void FillPolygon(IReadOnlyList<Vector2> points, Rgba color)
    {
        if (points.Count < 3) return;
        Fill(new ArtPath().Polygon([.. points]), color);
    }

    /// <summary>
    /// The picture as straight-alpha pixels. Fully clear pixels beside painted ones take their
    /// neighbours' colour, so a texture filtered bilinearly keeps its edges free of dark fringes.
    /// </summary>
    public RgbaImage ToImage()
    {
        var image = new RgbaImage(Width, Height);
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var pixmap = _bitmap.PeekPixels())
            unsafe
            {
                fixed (byte* pixels = image.Pixels)
                    pixmap.ReadPixels(info, (nint)pixels, info.RowBytes, 0, 0);
            }
        BleedIntoClear(image);
        return image;
    }

    public void Dispose()
    {
        _canvas.Dispose();
        _bitmap.Dispose();
    }

    private SKPaint Brush(ArtPath path, Paint paint, float opacity, float margin)
    {
        var brush = new SKPaint { IsAntialias = true };
        var (minX, minY, maxX, maxY) = path.Bounds();
        var box = new SKRectI(
            Math.Max(0, (int)MathF.Floor(minX - margin)), Math.Max(0, (int)MathF.Floor(minY - margin)),
            Math.Min(Width, (int)MathF.Ceiling(maxX + margin)), Math.Min(Height, (int)MathF.Ceiling(maxY + margin)));
        var shader = box.Width > 0 && box.Height > 0 ? paint.CreateShader(box) : null;
        if (shader is null)
        {
            brush.Color = paint.At(0, 0).ToSk(opacity);
            return brush;
        }
        brush.Shader = shader;
        brush.Color = SKColors.White.WithAlpha(SkiaConvert.ToByte(opacity));
        return brush;
    }

    private static SKImage ToSkImage(RgbaImage source) =>
        SKImage.FromPixelCopy(new SKImageInfo(source.Width, source.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), source.Pixels);

    private static void BleedIntoClear(RgbaImage image)
    {
        var p = image.Pixels;
        int w = image.Width, h = image.Height;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var i = (y * w + x) * 4;
                if (p[i + 3] != 0) continue;
                int r = 0, g = 0, b = 0, n = 0;
                void Take(int nx, int ny)
                {
                    if (nx < 0 || ny < 0 || nx >= w || ny >= h) return;
                    var j = (ny * w + nx) * 4;
                    if (p[j + 3] == 0) return;
                    r += p[j];
                    g += p[j + 1];
                    b += p[j + 2];
                    n++;
                }
                Take(x - 1, y);
                Take(x + 1, y);
                Take(x, y - 1);
                Take(x, y + 1);
                if (n == 0) continue;
                p[i] = (byte)(r / n);
                p[i + 1] = (byte)(g / n);
                p[i + 2] = (byte)(b / n);
            }
        }
    }
}

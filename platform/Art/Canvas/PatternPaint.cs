/*
 * Runs a colour function over the fill's pixel box on the CPU and wraps the result in a bitmap
 * shader, so the cost grows with the area of the box.
 */
using SkiaSharp;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Canvas;

/// <summary>A colour computed for every pixel centre of the fill (grain, weaves, card-back patterns).</summary>
public sealed class PatternPaint(Func<float, float, Rgba> colorAt) : Paint
{
    public override Rgba At(float x, float y) => colorAt(x, y);

    internal override SKShader CreateShader(SKRectI box)
    {
        var info = new SKImageInfo(box.Width, box.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        var i = 0;
        for (var y = 0; y < box.Height; y++)
            for (var x = 0; x < box.Width; x++, i += 4)
            {
                // Samples pixel centres in canvas coordinates, not box coordinates, so the pattern
                // stays put when the box moves.
                var c = colorAt(box.Left + x + 0.5f, box.Top + y + 0.5f);
                pixels[i] = SkiaConvert.ToByte(c.R);
                pixels[i + 1] = SkiaConvert.ToByte(c.G);
                pixels[i + 2] = SkiaConvert.ToByte(c.B);
                pixels[i + 3] = SkiaConvert.ToByte(c.A);
            }
        using var image = SKImage.FromPixelCopy(info, pixels);
        // The shift puts the bitmap's first pixel on the box's top left corner.
        return image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(box.Left, box.Top));
    }
}

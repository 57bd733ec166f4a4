/*
 * Gives one colour at any pixel; its null shader tells the fill to use At.
 */
using SkiaSharp;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Canvas;

public sealed class SolidPaint(Rgba color) : Paint
{
    public Rgba Color { get; } = color;

    public override Rgba At(float x, float y) => Color;

    internal override SKShader? CreateShader(SKRectI box) => null;
}

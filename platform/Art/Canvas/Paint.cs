using System.Numerics;
using SkiaSharp;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Canvas;

/// <summary>The colour a fill takes at a pixel: solid, a gradient or a pattern.</summary>
public abstract class Paint
{
    public abstract Rgba At(float x, float y);

    /// <summary>The shader for a fill whose pixels lie in <paramref name="box"/>; null paints <see cref="At"/>'s one colour.</summary>
    internal abstract SKShader? CreateShader(SKRectI box);

    public static implicit operator Paint(Rgba color) => new SolidPaint(color);

    public static Paint Linear(Vector2 from, Vector2 to, Rgba start, Rgba end) => new GradientPaint(from, to, start, end, radial: false);

    /// <summary>From <paramref name="inner"/> at the centre to <paramref name="outer"/> at the radius and beyond.</summary>
    public static Paint Radial(Vector2 center, float radius, Rgba inner, Rgba outer) =>
        new GradientPaint(center, center + new Vector2(radius, 0), inner, outer, radial: true);

    public static Paint Pattern(Func<float, float, Rgba> colorAt) => new PatternPaint(colorAt);

    public static Rgba Mix(Rgba a, Rgba b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new Rgba(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }
}

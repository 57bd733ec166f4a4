/*
 * Blends two colours by a position t, which At works out for a single pixel while CreateShader
 * gives the same geometry to Skia. The two must agree, so both hold the end colours outside the
 * range: At through the clamp in Mix, the shader through its Clamp tile mode.
 */
using System.Numerics;
using SkiaSharp;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Canvas;

/// <summary>A two-colour linear (along from → to) or radial (distance from "from" over |to - from|) gradient.</summary>
public sealed class GradientPaint : Paint
{
    private readonly Vector2 _from;
    private readonly Vector2 _axis;
    private readonly float _length;
    private readonly Rgba _start;
    private readonly Rgba _end;
    private readonly bool _radial;

    public GradientPaint(Vector2 from, Vector2 to, Rgba start, Rgba end, bool radial)
    {
        _from = from;
        _axis = to - from;
        // Keeps the divisions in At finite when the two points coincide.
        _length = MathF.Max(_axis.Length(), 1e-4f);
        _start = start;
        _end = end;
        _radial = radial;
    }

    public override Rgba At(float x, float y)
    {
        var p = new Vector2(x, y) - _from;
        // Linear from (0, 0) to (0, 10), pixel (3, 5) gives 50 / 100 = 0.5; the sideways distance
        // drops out.
        var t = _radial ? p.Length() / _length : Vector2.Dot(p, _axis) / (_length * _length);
        return Mix(_start, _end, t);
    }

    internal override SKShader CreateShader(SKRectI box)
    {
        SKColor[] colors = [_start.ToSk(), _end.ToSk()];
        return _radial
            ? SKShader.CreateRadialGradient(_from.ToSk(), _length, colors, SKShaderTileMode.Clamp)
            : SKShader.CreateLinearGradient(_from.ToSk(), (_from + _axis).ToSk(), colors, SKShaderTileMode.Clamp);
    }
}

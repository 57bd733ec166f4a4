/*
 * Asks the given delegate for the colour at each sampled point.
 */
using Spades.Platform.Ui.Rendering;

namespace Spades.Meta.Themes.Art;

public sealed class PatternPaint(Func<float, float, Rgba> colorAt) : Paint
{
    public override Rgba At(float x, float y) => colorAt(x, y);
}

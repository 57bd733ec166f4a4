/*
 * Gives one fixed colour at every point, ignoring the coordinates.
 */
using Spades.Platform.Ui.Rendering;

namespace Spades.Meta.Themes.Art;

public sealed class SolidPaint(Rgba color) : Paint
{
    public Rgba Color { get; } = color;

    public override Rgba At(float x, float y) => Color;
}

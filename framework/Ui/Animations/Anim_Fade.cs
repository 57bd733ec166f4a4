/*
 * Lets Anim_Value read, write and blend a graphic's colour; unlike the move and alpha animations,
 * it leaves Distance to the base class.
 */
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Rendering;

namespace Spades.Framework.UI.Animations;

/// <summary>Takes a graphic's colour (alpha included) to <c>End</c>.</summary>
public sealed class Anim_Fade(Graphic graphic) : Anim_Value<Rgba>(graphic.Node)
{
    protected override Rgba Get() => graphic.Color;
    protected override void Set(Rgba value) => graphic.Color = value;
    protected override Rgba Lerp(Rgba from, Rgba to, float t) => Rgba.Lerp(from, to, t);
}

using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Rendering;

namespace Spades.Framework.UI.Animations;

/// <summary>
/// Takes a graphic's tint, the colour its drawing is multiplied by, to <c>End</c>: a colour shift
/// that leaves the graphic's own colour (and a fade on it) alone.
/// </summary>
public sealed class Anim_MaterialColorAnimation(Graphic graphic) : Anim_Value<Rgba>(graphic.Node)
{
    protected override Rgba Get() => graphic.Tint;
    protected override void Set(Rgba value) => graphic.Tint = value;
    protected override Rgba Lerp(Rgba from, Rgba to, float t) => Rgba.Lerp(from, to, t);
}

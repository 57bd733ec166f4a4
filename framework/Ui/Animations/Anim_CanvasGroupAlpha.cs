/*
 * Animates a canvas group's alpha through Anim_Value, with the group's own node as target.
 */
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Canvases;

namespace Spades.Framework.UI.Animations;

public sealed class Anim_CanvasGroupAlpha(CanvasGroup group) : Anim_Value<float>(group.Node)
{
    protected override float Get() => group.Alpha;
    protected override void Set(float value) => group.Alpha = value;
    protected override float Lerp(float from, float to, float t) => Lerps.Float(from, to, t);
    /// <summary>
    /// Absolute, so 1 to 0.25 and 0.25 to 1 both give 0.75.
    /// </summary>
    protected override float Distance(float from, float to) => MathF.Abs(to - from);
}

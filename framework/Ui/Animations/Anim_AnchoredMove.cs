/*
 * Animates a node's anchored position by giving Anim_Value the means to read, write, blend and
 * measure it.
 */
using System.Numerics;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.UI.Animations;

public sealed class Anim_AnchoredMove(Node target) : Anim_Value<Vector2>(target)
{
    protected override Vector2 Get() => Target.AnchoredPosition;
    protected override void Set(Vector2 value) => Target.AnchoredPosition = value;
    protected override Vector2 Lerp(Vector2 from, Vector2 to, float t) => Lerps.Vector2(from, to, t);
    /// <summary>
    /// Straight-line length: (0, 0) to (3, 4) gives 5.
    /// </summary>
    protected override float Distance(Vector2 from, Vector2 to) => Vector2.Distance(from, to);
}

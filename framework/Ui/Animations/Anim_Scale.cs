/*
 * Tweens a node's local scale with the build and rewind logic of Anim_Value, supplying how to
 * read, write, blend and measure it.
 */
using System.Numerics;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.UI.Animations;

public sealed class Anim_Scale(Node target) : Anim_Value<Vector3>(target)
{
    protected override Vector3 Get() => Target.LocalScale;
    protected override void Set(Vector3 value) => Target.LocalScale = value;
    protected override Vector3 Lerp(Vector3 from, Vector3 to, float t) => Lerps.Vector3(from, to, t);
    /// <summary>
    /// Used by speed-based sets: X going from 1 to 2 alone is 1 unit, so a Duration of 2 gives 0.5
    /// s.
    /// </summary>
    protected override float Distance(Vector3 from, Vector3 to) => Vector3.Distance(from, to);
}

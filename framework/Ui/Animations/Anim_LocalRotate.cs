using System.Numerics;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.UI.Animations;

/// <summary>Turns the target's local Euler angles (degrees) to <c>End</c> angle by angle, so 0 to 350 is almost a whole turn.</summary>
public sealed class Anim_LocalRotate(Node target) : Anim_Value<Vector3>(target)
{
    protected override Vector3 Get() => Target.LocalEulerAngles;
    protected override void Set(Vector3 value) => Target.LocalEulerAngles = value;
    protected override Vector3 Lerp(Vector3 from, Vector3 to, float t) => Lerps.Vector3(from, to, t);
    protected override float Distance(Vector3 from, Vector3 to) => Vector3.Distance(from, to);
}

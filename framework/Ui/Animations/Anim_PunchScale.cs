/*
 * Builds a punch tween on a node's local scale, with settings from the parameter set where it has
 * them, and records the scale at build time for Rewind to restore.
 */
using System.Numerics;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.UI.Animations;

/// <summary>Swings the target's scale by up to <see cref="Punch"/> and settles back where it was.</summary>
public sealed class Anim_PunchScale(Node target) : Anim_BaseTarget(target)
{
    private Vector3 _rewindTo = Vector3.One;

    public Vector3 Punch { get; init; } = new(0.2f, 0.2f, 0f);
    public int Vibrato { get; init; } = 10;
    public float Elasticity { get; init; } = 1f;

    public override Tween Build(TweenEngine tweens, Param_Base? parameters)
    {
        // Read when the sequence is built, not when this step begins, so changes made by earlier
        // steps of the same sequence are not in it.
        _rewindTo = Target.LocalScale;
        // A set of another kind gives null here: punch, vibrato and elasticity then come from this
        // animation, while the set's Duration and Curve still apply.
        var set = parameters as Param_PunchScale;
        var tween = tweens.Punch(() => Target.LocalScale, s => Target.LocalScale = s, set?.Punch ?? Punch, parameters?.Duration ?? Duration,
            set?.Vibrato ?? Vibrato, set?.Elasticity ?? Elasticity).SetTarget(Target);
        return parameters?.Curve is { } curve ? tween.SetEase(curve) : tween;
    }

    public override void Rewind() => Target.LocalScale = _rewindTo;
}

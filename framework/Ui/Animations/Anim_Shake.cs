/*
 * Builds a shake tween on a node's local position, with settings from the parameter set where it
 * has them, and records the position at build time for Rewind.
 */
using System.Numerics;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.UI.Animations;

/// <summary>Shakes the target's local position by up to <see cref="Strength"/> and ends where it was.</summary>
public sealed class Anim_Shake(Node target) : Anim_BaseTarget(target)
{
    private Vector3 _rewindTo;

    public float Strength { get; init; } = 20f;
    public int Vibrato { get; init; } = 10;
    public float Randomness { get; init; } = 90f;

    public override Tween Build(TweenEngine tweens, Param_Base? parameters)
    {
        _rewindTo = Target.LocalPosition;
        // Null for a set of another kind, which leaves strength, vibrato and randomness to this
        // animation but still supplies Duration and Curve.
        var set = parameters as Param_Shake;
        var tween = tweens.Shake(() => Target.LocalPosition, p => Target.LocalPosition = p, parameters?.Duration ?? Duration,
            set?.Strength ?? Strength, set?.Vibrato ?? Vibrato, set?.Randomness ?? Randomness).SetTarget(Target);
        // Without a curve the tween keeps the ease the engine gave it; the set's EaseType is not
        // read here.
        return parameters?.Curve is { } curve ? tween.SetEase(curve) : tween;
    }

    public override void Rewind() => Target.LocalPosition = _rewindTo;
}

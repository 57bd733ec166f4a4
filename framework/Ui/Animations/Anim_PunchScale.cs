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

    public override Tween Build(TweenEngine tweens)
    {
        _rewindTo = Target.LocalScale;
        return tweens.Punch(() => Target.LocalScale, s => Target.LocalScale = s, Punch, Duration, Vibrato, Elasticity).SetTarget(Target);
    }

    public override void Rewind() => Target.LocalScale = _rewindTo;
}

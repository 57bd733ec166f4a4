using Spades.Platform.Tweens;

namespace Spades.Framework.UI.Animations;

/// <summary>Places an animation's tween at a time (seconds) from the sequence's start.</summary>
public sealed class InsertAnimationStep(double time, Anim_Base animation, Param_Base? baseParameters = null) : AnimationStepBase
{
    public double Time { get; } = time;

    public Param_Base? BaseParameters { get; } = baseParameters;

    public override Anim_Base Animation => animation;

    public override void AddTo(Sequence sequence, TweenEngine tweens) => sequence.Insert(Time, animation.Build(tweens, BaseParameters));
}

using Spades.Platform.Tweens;

namespace Spades.Framework.UI.Animations;

/// <summary>Appends, joins or prepends an animation's tween, built with the step's parameter set when it has one.</summary>
public sealed class AddAnimationStep(Anim_Base animation, OperationType operationType = OperationType.Append, Param_Base? baseParameters = null)
    : AnimationStepBase
{
    public OperationType OperationType { get; } = operationType;

    public Param_Base? BaseParameters { get; } = baseParameters;

    public override Anim_Base Animation => animation;

    public override void AddTo(Sequence sequence, TweenEngine tweens)
    {
        var tween = animation.Build(tweens, BaseParameters);
        switch (OperationType)
        {
            case OperationType.Join: sequence.Join(tween); break;
            case OperationType.Prepend: sequence.Prepend(tween); break;
            default: sequence.Append(tween); break;
        }
    }
}

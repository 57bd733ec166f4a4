using Spades.Platform.Tweens;

namespace Spades.Framework.UI.Animations;

/// <summary>A pause of <see cref="Delay"/> seconds after or before what is placed so far.</summary>
public sealed class DelayAnimationStep(float delay, DelayOperationType operationType = DelayOperationType.Append) : AnimationStepBase
{
    public float Delay { get; } = delay;
    public DelayOperationType OperationType { get; } = operationType;

    public override void AddTo(Sequence sequence, TweenEngine tweens)
    {
        if (OperationType == DelayOperationType.Prepend) sequence.PrependInterval(Delay);
        else sequence.AppendInterval(Delay);
    }
}

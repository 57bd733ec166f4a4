using Spades.Framework.Events;
using Spades.Platform.Tweens;

namespace Spades.Framework.UI.Animations;

/// <summary>Raises an event when the sequence reaches this point.</summary>
public sealed class CallbackAnimationStep(SimpleEvent onReached) : AnimationStepBase
{
    public SimpleEvent OnReached { get; } = onReached;

    public override void AddTo(Sequence sequence, TweenEngine tweens) => sequence.AppendCallback(OnReached.Invoke);
}

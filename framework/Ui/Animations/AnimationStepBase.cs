using Spades.Platform.Tweens;

namespace Spades.Framework.UI.Animations;

/// <summary>One step of a clip: what it places on the controller's sequence.</summary>
public abstract class AnimationStepBase
{
    /// <summary>The animation the step places, if any (rewound when the controller stops).</summary>
    public virtual Anim_Base? Animation => null;

    public abstract void AddTo(Sequence sequence, TweenEngine tweens);
}

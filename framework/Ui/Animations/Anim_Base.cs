using Spades.Platform.Tweens;

namespace Spades.Framework.UI.Animations;

/// <summary>Something a controller can place on its sequence: one tween built anew for each play.</summary>
public abstract class Anim_Base
{
    /// <summary>Builds the tween of one play; it starts when its sequence reaches it.</summary>
    public Tween Build(TweenEngine tweens) => Build(tweens, null);

    /// <summary>Builds the tween of one play with a step's parameter set in place of the animation's own settings.</summary>
    public abstract Tween Build(TweenEngine tweens, Param_Base? parameters);

    /// <summary>Puts what the last built tween moves back where that play started.</summary>
    public abstract void Rewind();
}

using Spades.Platform.Tweens;

namespace Spades.Framework.UI.Animations;

/// <summary>An open or close animation of one element of a screen.</summary>
public abstract class UIAnimationBase
{
    /// <summary>Starts the animation for the element at <paramref name="index"/> in its screen's list.</summary>
    public abstract Tween Play(int index, bool backwards);

    /// <summary>Puts the element where the animation starts, so it does not flash before the tween runs.</summary>
    public abstract void SetStartValue(bool backwards);
}

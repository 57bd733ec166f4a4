namespace Spades.Framework.UI.Animations;

/// <summary>How a parameter set eases: by a named ease or by its curve.</summary>
public enum TweenEaseMethod
{
    Ease = 0,
    AnimationCurve = 1,
}

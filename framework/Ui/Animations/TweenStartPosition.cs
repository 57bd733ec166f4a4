namespace Spades.Framework.UI.Animations;

/// <summary>Where an animation starts each time its controller plays.</summary>
public enum TweenStartPosition
{
    /// <summary>From the value the target had when the animation was first played, every time.</summary>
    CachedAtStart = 0,

    /// <summary>From wherever the target stands when its step begins.</summary>
    Current = 1,

    /// <summary>From the animation's own start value.</summary>
    Override = 2,
}

namespace Spades.Framework.UI.Animations;

/// <summary>The states of an <see cref="AnimationController"/>.</summary>
public enum AnimationState
{
    /// <summary>Never played.</summary>
    Idle = 0,
    Playing = 1,

    /// <summary>The clip ran to its end (all its loops).</summary>
    Completed = 2,

    /// <summary>Stopped and put back at its start.</summary>
    Stopped = 3,
}

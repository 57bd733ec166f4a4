namespace Spades.Platform.Hosting;

/// <summary>The fixed order of work inside one frame.</summary>
public enum FramePhase
{
    Input = 0,
    Tweens = 1,
    Routines = 2,
    Layout = 3,
    Draw = 4,
    EndOfFrame = 5,
}

namespace Spades.Platform.Ui.Scrolling;

public enum ScrollMovement
{
    Unrestricted = 0,
    /// <summary>The content never leaves a gap inside the viewport.</summary>
    Clamped = 1,
}

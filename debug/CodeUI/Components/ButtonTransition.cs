namespace Spades.Debug.CodeUI.Components;

/// <summary>How a button shows that it is pressed.</summary>
public enum ButtonTransition
{
    None = 0,
    ColorTint = 1,
}

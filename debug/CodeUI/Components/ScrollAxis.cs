/*
 * Selects a scroll direction; each value doubles as a vector component index.
 */
namespace Spades.Debug.CodeUI.Components;

public enum ScrollAxis
{
    Horizontal = 0,
    Vertical = 1,
}

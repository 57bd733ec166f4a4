/*
 * Names the side of the screen's rectangle past which MoveTransition puts hidden content.
 */
namespace Spades.Framework.UI.Transitions;

public enum Direction
{
    Top = 0,
    Right = 1,
    Bottom = 2,
    Left = 3,
}

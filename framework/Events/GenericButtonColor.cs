/*
 * Lists button colours with explicit numbers; None is what an unset field holds.
 */
namespace Spades.Framework.Events;

public enum GenericButtonColor
{
    None = 0,
    Green = 1,
    Blue = 2,
    Red = 3,
}

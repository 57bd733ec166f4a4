/*
 * Chooses which end of the sequence built so far receives a delay step's pause.
 */
namespace Spades.Framework.UI.Animations;

public enum DelayOperationType
{
    Append = 0,
    Prepend = 1,
}

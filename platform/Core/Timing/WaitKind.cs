/*
 * Selects which clock, frame or condition test ends a routine's wait.
 */
namespace Spades.Platform.Timing;

internal enum WaitKind
{
    None,
    Frame,
    GameSeconds,
    RealSeconds,
    Until,
    While,
    SlowPass,
}

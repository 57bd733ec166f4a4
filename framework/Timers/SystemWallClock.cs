/*
 * Reads the system clock afresh on every access, so successive values differ.
 */
namespace Spades.Framework.Timers;

public sealed class SystemWallClock : IWallClock
{
    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime LocalNow => DateTime.Now;
}

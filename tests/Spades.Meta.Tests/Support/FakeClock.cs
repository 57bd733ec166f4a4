/*
 * Time moves only when a test sets it, and local time equals UTC.
 */
using Spades.Framework.Timers;

namespace Spades.Meta.Tests.Support;

internal sealed class FakeClock : IWallClock
{
    public DateTime UtcNow { get; set; } = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);
    public DateTime LocalNow => UtcNow;
}

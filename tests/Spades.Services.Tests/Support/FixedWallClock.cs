/*
 * Holds the time at one settable UTC instant; LocalNow follows it through the machine's time zone.
 */
using Spades.Framework.Timers;

namespace Spades.Services.Tests.Support;

public sealed class FixedWallClock : IWallClock
{
    public DateTime UtcNow { get; set; } = new(2025, 3, 4, 5, 6, 7, 89, DateTimeKind.Utc);
    public DateTime LocalNow => UtcNow.ToLocalTime();
}

using Spades.Framework.Timers;
using Spades.Platform.Timing;

namespace Spades.Events.Tests.Support;

/// <summary>
/// A calendar in one fixed time zone that moves with the host's manual clock; tests jump it by
/// hours or days, since the host only runs seconds in reasonable time.
/// </summary>
internal sealed class TestClock(GameClock clock, DateTime startUtc, TimeSpan zoneOffset) : IWallClock
{
    public TimeSpan Jump { get; set; }

    public TimeSpan ZoneOffset { get; } = zoneOffset;

    public DateTime UtcNow => DateTime.SpecifyKind(startUtc + TimeSpan.FromSeconds(clock.RealTime) + Jump, DateTimeKind.Utc);

    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow + ZoneOffset, DateTimeKind.Unspecified);

    /// <summary>Moves the calendar so that the local time reads <paramref name="local"/> now.</summary>
    public void SetLocal(DateTime local) => Jump += local - LocalNow;
}

/*
 * Session time stands still until a test assigns a new value.
 */
using Spades.Services.Analytics;

namespace Spades.Services.Tests.Support;

public sealed class ManualSessionClock : ISessionClock
{
    public double SecondsSinceStart { get; set; }
    public long StartedAtUnixSeconds { get; set; } = 1_700_000_000;
}

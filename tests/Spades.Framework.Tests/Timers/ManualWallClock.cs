using Spades.Framework.Timers;
using Spades.Platform.Timing;

namespace Spades.Framework.Tests.Timers;

/// <summary>A calendar that moves with the host's manual clock, plus any jump a test adds.</summary>
public sealed class ManualWallClock(GameClock clock, DateTime start) : IWallClock
{
    public TimeSpan Jump { get; set; }

    public DateTime UtcNow => start + TimeSpan.FromSeconds(clock.RealTime) + Jump;

    public DateTime LocalNow => UtcNow;
}

using Spades.Framework.Tests.Support;
using Spades.Framework.Timers;
using Spades.Platform.Hosting;
using Spades.Platform.Timing;

namespace Spades.Framework.Tests.Timers;

/// <summary>The framework fixture with a scheduler in the routine pass and a wall clock that follows the manual clock.</summary>
public sealed class ClockedFixture
{
    public static readonly DateTime Start = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    public ClockedFixture()
    {
        Scheduler = new Scheduler(Fx.Host.Clock);
        Fx.Host.Loop.Add(FramePhase.Routines, Scheduler.Update);
        Wall = new ManualWallClock(Fx.Host.Clock, Start);
    }

    public FrameworkFixture Fx { get; } = new();
    public Scheduler Scheduler { get; }
    public ManualWallClock Wall { get; }

    public void Seconds(double seconds) => Fx.Host.AdvanceSeconds(seconds);
}

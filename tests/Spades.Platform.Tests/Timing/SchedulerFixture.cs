using Spades.Platform.Hosting;
using Spades.Platform.Timing;

namespace Spades.Platform.Tests.Timing;

/// <summary>A headless host with a scheduler on its routine phase, stepping 60 frames a second.</summary>
internal sealed class SchedulerFixture
{
    public SchedulerFixture(double slowUpdateInterval = Scheduler.DefaultSlowUpdateInterval)
    {
        Scheduler = new Scheduler(Host.Clock, slowUpdateInterval);
        Host.Loop.Add(FramePhase.Routines, Scheduler.Update);
    }

    public HeadlessHost Host { get; } = new();
    public Scheduler Scheduler { get; }
    public GameClock Clock => Host.Clock;
    public List<string> Events { get; } = [];

    public void Frames(int count) => Host.AdvanceFrames(count);

    /// <summary>Records "name@frame".</summary>
    public void Mark(string name) => Events.Add($"{name}@{Clock.Frame}");
}

/*
 * Wires the runtime to one HeadlessHost, whose clock and loop drive the dispatcher, scheduler and
 * loading time. Property initialisers create the host, dispatcher, facade and recorders, then the
 * constructor links them. Tests move time and queued work forward through Frames or the host
 * itself.
 */
using Spades.Framework.Bus;
using Spades.Framework.Runtime;
using Spades.Framework.Systems;
using Spades.Platform.Hosting;
using Spades.Platform.Logging;
using Spades.Platform.Timing;
using Spades.TestSupport;

namespace Spades.Framework.Tests.Support;

/// <summary>The framework's runtime on a headless host, as the composition root wires it.</summary>
public sealed class FrameworkFixture
{
    public FrameworkFixture()
    {
        Dispatcher.Attach(Host.Loop);
        Scheduler = new Scheduler(Host.Clock);
        // The scheduler advances only when Update is called, so this hook ties its routines to the
        // host's frames.
        Host.Loop.Add(FramePhase.Routines, Scheduler.Update);
        LoadingTime = new LoadingTime(Host.Clock);
        Facade.AddSystem(Analytics);
        Runtime = new SystemRuntime(Host.Clock, Dispatcher, Scheduler, LoadingTime, Facade);
        Log.AddSink(Logs);
    }

    public HeadlessHost Host { get; } = new();
    public Dispatcher Dispatcher { get; } = new();
    public Scheduler Scheduler { get; }
    public LoadingTime LoadingTime { get; }
    public Facade Facade { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public SystemRuntime Runtime { get; }
    public MemoryLogSink Logs { get; } = new();

    public void Frames(int count = 1) => Host.AdvanceFrames(count);
}

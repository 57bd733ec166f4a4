using Spades.Framework.Bus;
using Spades.Framework.Runtime;
using Spades.Framework.Systems;
using Spades.Platform.Hosting;
using Spades.Platform.Logging;

namespace Spades.Framework.Tests.Support;

/// <summary>The framework's runtime on a headless host, as the composition root wires it.</summary>
public sealed class FrameworkFixture
{
    public FrameworkFixture()
    {
        Dispatcher.Attach(Host.Loop);
        Timers = new FrameTimers(Host.Clock);
        Timers.Attach(Host.Loop);
        LoadingTime = new LoadingTime(Host.Clock);
        Facade.AddSystem(Analytics);
        Runtime = new SystemRuntime(Host.Clock, Dispatcher, Timers, LoadingTime, Facade);
        Log.AddSink(Logs);
    }

    public HeadlessHost Host { get; } = new();
    public Dispatcher Dispatcher { get; } = new();
    public FrameTimers Timers { get; }
    public LoadingTime LoadingTime { get; }
    public Facade Facade { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public SystemRuntime Runtime { get; }
    public MemoryLogSink Logs { get; } = new();

    public void Frames(int count = 1) => Host.AdvanceFrames(count);
}

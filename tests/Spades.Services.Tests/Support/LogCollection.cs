using Spades.Platform.Logging;

namespace Spades.Services.Tests.Support;

/// <summary>Tests that swap the process-wide log sinks run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogCollection
{
    public const string Name = "Process log";

    public static MemoryLogSink Capture()
    {
        var sink = new MemoryLogSink();
        Log.SetSinks(sink);
        Log.MinimumSeverity = LogSeverity.Info;
        return sink;
    }
}

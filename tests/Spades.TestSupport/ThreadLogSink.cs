using Spades.Platform.Logging;

namespace Spades.TestSupport;

/// <summary>
/// Keeps only what the creating thread logs, so a test that asserts on the process-wide log does
/// not see the lines of tests running beside it.
/// </summary>
public sealed class ThreadLogSink : ILogSink
{
    private readonly int _thread = Environment.CurrentManagedThreadId;
    private readonly MemoryLogSink _entries = new();

    public IReadOnlyList<LogEntry> Entries => _entries.Entries;

    public void Write(LogEntry entry)
    {
        if (Environment.CurrentManagedThreadId == _thread) _entries.Write(entry);
    }
}

using Spades.Platform.Logging;

namespace Spades.Framework.Logging;

/// <summary>
/// Keeps the last <see cref="Capacity"/> log lines in memory for the developers' log overlay. Lines
/// may arrive from any thread; <see cref="Version"/> grows with each one, so a view redraws only
/// when something new came in.
/// </summary>
public sealed class DebugLogSink : ILogSink
{
    public const int DefaultCapacity = 200;

    private readonly object _gate = new();
    private readonly Queue<LogEntry> _lines = new();
    private long _version;

    public DebugLogSink(int capacity = DefaultCapacity) => Capacity = Math.Max(1, capacity);

    public int Capacity { get; }

    /// <summary>Lines below this severity are not kept.</summary>
    public LogSeverity MinimumSeverity { get; set; } = LogSeverity.Info;

    public long Version => Interlocked.Read(ref _version);

    public void Write(LogEntry entry)
    {
        if (entry.Severity < MinimumSeverity) return;
        lock (_gate)
        {
            _lines.Enqueue(entry);
            while (_lines.Count > Capacity) _lines.Dequeue();
        }
        Interlocked.Increment(ref _version);
    }

    /// <summary>The kept lines, oldest first.</summary>
    public IReadOnlyList<LogEntry> Lines()
    {
        lock (_gate) return [.. _lines];
    }

    public void Clear()
    {
        lock (_gate) _lines.Clear();
        Interlocked.Increment(ref _version);
    }
}

using Spades.Platform.Logging;

namespace Spades.Debug.Menu.Actions;

/// <summary>Keeps the last lines of the log for the in-game console. Lines may come from any thread.</summary>
public sealed class RecentLogSink(int capacity = RecentLogSink.DefaultCapacity) : ILogSink
{
    public const int DefaultCapacity = 200;

    private readonly Queue<LogEntry> _entries = new();
    private readonly object _gate = new();

    /// <summary>Grows with every line written, so a reader can tell that something new came in.</summary>
    public long Version { get; private set; }

    public void Write(LogEntry entry)
    {
        lock (_gate)
        {
            _entries.Enqueue(entry);
            while (_entries.Count > Math.Max(1, capacity)) _entries.Dequeue();
            Version++;
        }
    }

    /// <summary>The kept lines, oldest first; at most <paramref name="count"/> of the newest.</summary>
    public IReadOnlyList<LogEntry> Last(int count)
    {
        lock (_gate) return [.. _entries.Skip(Math.Max(0, _entries.Count - count))];
    }

    public void Clear()
    {
        lock (_gate)
        {
            _entries.Clear();
            Version++;
        }
    }
}

/*
 * Prints entries with a time prefix, warnings and worse to standard error, under a lock so that
 * one sink's concurrent writes take turns.
 */
namespace Spades.Platform.Logging;

public sealed class ConsoleLogSink : ILogSink
{
    private readonly object _gate = new();

    public void Write(LogEntry entry)
    {
        lock (_gate)
        {
            var writer = entry.Severity >= LogSeverity.Warning ? Console.Error : Console.Out;
            writer.WriteLine($"{entry.Time:HH:mm:ss.fff} [{entry.Channel}] {entry.Severity}: {entry.Message}");
        }
    }
}

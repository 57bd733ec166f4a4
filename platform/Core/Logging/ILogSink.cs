/*
 * Receives entries Log has already filtered by severity; Log swallows what Write throws.
 */
namespace Spades.Platform.Logging;

public interface ILogSink
{
    void Write(LogEntry entry);
}

public readonly record struct LogEntry(DateTime Time, string Channel, LogSeverity Severity, string Message);

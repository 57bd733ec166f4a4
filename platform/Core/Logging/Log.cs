namespace Spades.Platform.Logging;

/// <summary>
/// The process-wide log. It is the one static in the program: every layer logs, and threading a
/// logger through every constructor would add noise without adding a seam anyone needs (tests
/// swap the sinks instead).
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] _sinks = [new ConsoleLogSink()];

    public static LogSeverity MinimumSeverity { get; set; } = LogSeverity.Info;

    public static void SetSinks(params ILogSink[] sinks)
    {
        lock (Gate) _sinks = sinks;
    }

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) _sinks = [.. _sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) _sinks = [.. _sinks.Where(s => !ReferenceEquals(s, sink))];
    }

    public static void Write(string channel, LogSeverity severity, string message)
    {
        if (severity < MinimumSeverity) return;
        var entry = new LogEntry(DateTime.Now, channel, severity, message);
        ILogSink[] sinks;
        lock (Gate) sinks = _sinks;
        foreach (var sink in sinks)
        {
            try { sink.Write(entry); }
            catch (Exception) { /* a broken sink must not take the game down */ }
        }
    }

    public static void Debug(string channel, string message) => Write(channel, LogSeverity.Debug, message);
    public static void Info(string channel, string message) => Write(channel, LogSeverity.Info, message);
    public static void Warning(string channel, string message) => Write(channel, LogSeverity.Warning, message);
    public static void Error(string channel, string message) => Write(channel, LogSeverity.Error, message);
    public static void Exception(string channel, Exception e, string context) =>
        Write(channel, LogSeverity.Error, $"{context}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
}

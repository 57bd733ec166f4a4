using System.Globalization;
using Spades.Platform.Logging;

namespace Spades.Framework.Logging;

/// <summary>
/// Writes the log to a file in the data folder. Each run starts a fresh file; the previous run's
/// is kept beside it with ".1" appended.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string DefaultFileName = "spades.log";

    private readonly object _gate = new();
    private readonly StreamWriter _writer;

    public FileLogSink(string dataFolder, string fileName = DefaultFileName)
    {
        Directory.CreateDirectory(dataFolder);
        FilePath = Path.Combine(dataFolder, fileName);
        if (File.Exists(FilePath)) File.Copy(FilePath, FilePath + ".1", overwrite: true);
        _writer = new StreamWriter(new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public string FilePath { get; }

    public void Write(LogEntry entry)
    {
        var line = string.Format(CultureInfo.InvariantCulture, "{0:yyyy-MM-dd HH:mm:ss.fff} [{1}] {2}: {3}",
            entry.Time, entry.Channel, entry.Severity, entry.Message);
        lock (_gate) _writer.WriteLine(line);
    }

    public void Dispose()
    {
        lock (_gate) _writer.Dispose();
    }
}

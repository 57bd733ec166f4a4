using System.Globalization;
using Spades.Platform.Logging;

namespace Spades.Framework.Logging;

/// <summary>
/// Writes the log to a file in the data folder. Each run starts a fresh file; the previous run's
/// is kept beside it with ".1" appended. It never throws: a file that cannot be opened or written
/// is reported once on standard error and logging to it stops, while the game goes on.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string DefaultFileName = "spades.log";

    private readonly object _gate = new();
    private readonly TextWriter _errors;
    private StreamWriter? _writer;

    /// <param name="errors">Where the one line about a failing file goes; standard error unless given.</param>
    public FileLogSink(string dataFolder, string fileName = DefaultFileName, TextWriter? errors = null)
    {
        _errors = errors ?? Console.Error;
        FilePath = Path.Combine(dataFolder, fileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            if (File.Exists(FilePath)) File.Copy(FilePath, FilePath + ".1", overwrite: true);
            _writer = new StreamWriter(new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    public string FilePath { get; }

    /// <summary>Why the file is not written, or null while it is.</summary>
    public string? Failure { get; private set; }

    public void Write(LogEntry entry)
    {
        var line = string.Format(CultureInfo.InvariantCulture, "{0:yyyy-MM-dd HH:mm:ss.fff} [{1}] {2}: {3}",
            entry.Time, entry.Channel, entry.Severity, entry.Message);
        lock (_gate)
        {
            if (_writer is null) return;
            try
            {
                _writer.WriteLine(line);
            }
            catch (Exception e)
            {
                Close();
                Fail(e);
            }
        }
    }

    public void Dispose()
    {
        lock (_gate) Close();
    }

    private void Close()
    {
        var writer = _writer;
        _writer = null;
        try
        {
            writer?.Dispose();
        }
        catch (Exception)
        {
            // Flushing the last lines failed too; there is nowhere left to say so.
        }
    }

    private void Fail(Exception e)
    {
        Failure = e.Message;
        try
        {
            _errors.WriteLine($"Spades: the log file {FilePath} cannot be written ({e.Message}); the game goes on without it");
        }
        catch (Exception)
        {
            // Standard error is gone as well.
        }
    }
}

using System.Text;
using Spades.Platform.Logging;

namespace Spades.Services.Analytics.Sinks;

/// <summary>
/// Appends one JSON line per record to "analytics.jsonl" in the data folder. When a line would take
/// the file past its cap, the file becomes "analytics.1.jsonl" (replacing the one kept before) and a
/// new file starts, so the log never takes more than about twice the cap. Disk trouble drops the
/// record with a log line; it never reaches the caller.
/// </summary>
public sealed class FileAnalyticsSink : IAnalyticsSink
{
    public const string FileName = "analytics.jsonl";
    public const string RotatedFileName = "analytics.1.jsonl";
    public const long DefaultMaxBytes = 2 * 1024 * 1024;

    private readonly object _gate = new();
    private readonly string _folder;
    private readonly long _maxBytes;
    private long? _size;
    private bool _failing;

    public FileAnalyticsSink(string dataFolder, long maxBytes = DefaultMaxBytes)
    {
        _folder = dataFolder;
        _maxBytes = Math.Max(1, maxBytes);
        FilePath = Path.Combine(dataFolder, FileName);
        RotatedFilePath = Path.Combine(dataFolder, RotatedFileName);
    }

    public string FilePath { get; }
    public string RotatedFilePath { get; }

    public void Write(AnalyticsRecord record)
    {
        byte[] bytes;
        try
        {
            bytes = Encoding.UTF8.GetBytes(AnalyticsRecordJson.ToLine(record) + "\n");
        }
        catch (Exception e) when (e is NotSupportedException or ArgumentException or InvalidOperationException)
        {
            Log.Warning(LogChannels.Analytics, $"Analytics record '{record.Name}' could not be written as JSON: {e.Message}");
            return;
        }
        if (bytes.Length > _maxBytes)
        {
            Log.Warning(LogChannels.Analytics, $"Analytics record '{record.Name}' is larger than the file cap and was dropped");
            return;
        }
        lock (_gate) Append(bytes, record.Name);
    }

    private void Append(byte[] bytes, string name)
    {
        try
        {
            Directory.CreateDirectory(_folder);
            _size ??= File.Exists(FilePath) ? new FileInfo(FilePath).Length : 0;
            if (_size > 0 && _size + bytes.Length > _maxBytes)
            {
                File.Move(FilePath, RotatedFilePath, overwrite: true);
                _size = 0;
            }
            using (var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read))
            {
                stream.Write(bytes);
            }
            _size += bytes.Length;
            if (_failing) Log.Info(LogChannels.Analytics, $"Analytics file {FilePath} is writable again");
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The size on disk is unknown after a failure; read it again next time.
            _size = null;
            if (!_failing) Log.Warning(LogChannels.Analytics, $"Analytics file {FilePath} is not writable, dropping '{name}': {e.Message}");
            _failing = true;
        }
    }
}

using Spades.Platform.Hosting;
using Spades.Platform.Logging;

namespace Spades.Platform.Storage;

/// <summary>
/// The device's key-value preference store: text values by key, kept in memory and written to one
/// file in the data folder. <see cref="Save"/> only asks for a write; the write happens once at the
/// end of the frame (<see cref="AttachTo"/>) or on <see cref="Flush"/>, so many saves in one frame
/// cost one write. A damaged file is set aside and the backup is used, never silently replaced.
/// Only one process may use a folder's store at a time (<see cref="DataFolderLock"/>).
/// </summary>
public sealed class PreferenceStore
{
    public const string DefaultFileName = "prefs.json";
    private const string Channel = LogChannels.Storage;

    private readonly object _gate = new();
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly List<string> _setAside = [];
    private readonly AtomicFile _file;
    private bool _saveRequested;
    private bool _writeFailing;
    private bool _readOnly;

    public PreferenceStore(string folder, string fileName = DefaultFileName)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, fileName);
        BackupPath = FilePath + ".bak";
        _file = new AtomicFile(FilePath, BackupPath) { StepReached = step => WriteStepReached?.Invoke(step) };
    }

    /// <summary>Called between the steps of every write; a test seam for stopping the process mid-save.</summary>
    public Action<AtomicWriteStep>? WriteStepReached { get; set; }

    public string Folder { get; }
    public string FilePath { get; }
    public string BackupPath { get; }
    public PreferenceLoadOutcome LoadOutcome { get; private set; }

    /// <summary>Damaged files moved out of the way during <see cref="Load"/>, kept for inspection.</summary>
    public IReadOnlyList<string> SetAsideFiles => _setAside;

    /// <summary>How many times the file was written; for tests and diagnostics.</summary>
    public int WriteCount { get; private set; }

    public bool HasPendingSave
    {
        get { lock (_gate) return _saveRequested; }
    }

    /// <summary>Reads the file, or its backup when the file is missing or damaged.</summary>
    public PreferenceLoadOutcome Load()
    {
        lock (_gate)
        {
            _values.Clear();
            Directory.CreateDirectory(Folder);
            var mainExists = File.Exists(FilePath);
            if (mainExists && TryRead(FilePath, out var values))
            {
                Fill(values);
                return LoadOutcome = PreferenceLoadOutcome.Loaded;
            }

            if (File.Exists(BackupPath))
            {
                if (TryRead(BackupPath, out var backup))
                {
                    Fill(backup);
                    Log.Warning(Channel, $"Loaded the backup {BackupPath} ({backup.Count} values) in place of {FilePath}");
                    return LoadOutcome = PreferenceLoadOutcome.RestoredFromBackup;
                }
                Log.Error(Channel, "The preference backup is unreadable too; starting with an empty store");
                return LoadOutcome = PreferenceLoadOutcome.Unrecoverable;
            }

            if (mainExists)
            {
                Log.Error(Channel, "No preference backup to fall back on; starting with an empty store");
                return LoadOutcome = PreferenceLoadOutcome.Unrecoverable;
            }
            return LoadOutcome = PreferenceLoadOutcome.Fresh;
        }
    }

    public bool HasKey(string key)
    {
        lock (_gate) return _values.ContainsKey(key);
    }

    public string GetString(string key, string fallback = "")
    {
        lock (_gate) return _values.TryGetValue(key, out var value) ? value : fallback;
    }

    /// <summary>Sets a value; one longer than a store holds is refused with a log line and the old value kept.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (value.Length > PreferenceFileFormat.MaxValueLength)
        {
            Log.Error(Channel, $"Refused to store {key}: its value is {value.Length} characters long, more than the {PreferenceFileFormat.MaxValueLength} a value may hold");
            return;
        }
        lock (_gate) _values[key] = value;
    }

    public void DeleteKey(string key)
    {
        lock (_gate) _values.Remove(key);
    }

    public IReadOnlyDictionary<string, string> Snapshot()
    {
        lock (_gate) return new Dictionary<string, string>(_values, StringComparer.Ordinal);
    }

    /// <summary>Asks for the current values to be written; the write itself happens in <see cref="Flush"/>.</summary>
    public void Save()
    {
        lock (_gate) _saveRequested = true;
    }

    /// <summary>Writes now when a save was asked for. A failed write stays pending and is tried again.</summary>
    public void Flush()
    {
        lock (_gate)
        {
            if (!_saveRequested || _readOnly) return;
            try
            {
                _file.Write(PreferenceFileFormat.Encode(_values));
                _saveRequested = false;
                _writeFailing = false;
                WriteCount++;
            }
            // Whatever the cause, a failed write must not end the frame loop: the old files are still whole.
            catch (Exception e)
            {
                // Logged once per run of failures: the retry happens every frame.
                if (!_writeFailing) Log.Exception(Channel, e, $"Could not write {FilePath}; will retry");
                _writeFailing = true;
            }
        }
    }

    /// <summary>Writes pending saves at the end of every frame and when the app quits.</summary>
    public void AttachTo(FrameLoop loop, IAppLifecycle? lifecycle = null)
    {
        loop.Add(FramePhase.EndOfFrame, Flush);
        if (lifecycle is not null) lifecycle.Quitting += Flush;
    }

    private void Fill(Dictionary<string, string> values)
    {
        foreach (var (key, value) in values) _values[key] = value;
    }

    private bool TryRead(string path, out Dictionary<string, string> values)
    {
        byte[] bytes;
        try
        {
            var length = new FileInfo(path).Length;
            if (length > PreferenceFileFormat.MaxFileBytes)
            {
                values = [];
                SetAside(path, $"the file is {length} bytes, more than the {PreferenceFileFormat.MaxFileBytes} a store file may hold");
                return false;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file may be fine and only out of reach now: never write over it this run.
            Log.Exception(Channel, e, $"Could not read {path}; saving is off for this run so it is not overwritten");
            _readOnly = true;
            values = [];
            return false;
        }

        if (PreferenceFileFormat.TryDecode(bytes, out values, out var error)) return true;
        SetAside(path, error);
        return false;
    }

    private void SetAside(string path, string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var target = $"{path}.broken-{stamp}";
        for (var n = 1; File.Exists(target); n++) target = $"{path}.broken-{stamp}-{n}";
        try
        {
            File.Move(path, target);
            _setAside.Add(target);
            Log.Error(Channel, $"Preference file {path} is unreadable ({reason}); set aside as {target}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception(Channel, e, $"Preference file {path} is unreadable ({reason}) and could not be set aside; saving is off for this run");
            _readOnly = true;
        }
    }
}

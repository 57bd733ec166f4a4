using Spades.Platform.Logging;

namespace Spades.Platform.Storage;

/// <summary>
/// Replaces a file so that a crash at any moment leaves a whole file, and, once one write has
/// finished, a whole backup beside it. The new bytes go to a temporary file that is flushed to
/// disk; the old file gets a second name by a hard link, which is renamed over the backup; the
/// temporary file is renamed over the file; then the folder is synced. No step removes the backup
/// or the file before its successor exists.
/// </summary>
public sealed class AtomicFile
{
    private const string Channel = LogChannels.Storage;

    private bool _linksUnavailable;
    private bool _syncFailing;

    public AtomicFile(string path, string? backupPath = null)
    {
        Path = path;
        BackupPath = backupPath;
        TemporaryPath = TemporaryPathOf(path);
        Folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path)) ?? ".";
    }

    public string Path { get; }
    public string? BackupPath { get; }
    public string TemporaryPath { get; }
    public string Folder { get; }

    /// <summary>Called between the steps of a write; lets a test stop the process at each of them.</summary>
    public Action<AtomicWriteStep>? StepReached { get; set; }

    /// <summary>
    /// Gives the old file its second name; false when the file system has no hard links. The OS
    /// call unless replaced (tests stand in for a file system without links).
    /// </summary>
    public Func<string, string, bool> TryHardLink { get; init; } = NativeFiles.TryHardLink;

    public static string TemporaryPathOf(string path) => path + ".tmp";

    /// <summary>A one-off write, for files without a backup.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? backupPath) =>
        new AtomicFile(path, backupPath).Write(bytes);

    public void Write(ReadOnlySpan<byte> bytes)
    {
        WriteDurably(TemporaryPath, bytes, reportSteps: true);

        if (BackupPath is not { } backup)
        {
            File.Move(TemporaryPath, Path, overwrite: true);
            Reached(AtomicWriteStep.Replaced);
        }
        else if (!File.Exists(Path))
        {
            File.Move(TemporaryPath, Path, overwrite: true);
            Reached(AtomicWriteStep.Replaced);
            // The first write: the backup starts as a copy, so there is one from now on. A backup
            // kept from before (the file was set aside as damaged) stays the older state.
            if (!File.Exists(backup))
            {
                var backupTemporary = TemporaryPathOf(backup);
                WriteDurably(backupTemporary, bytes, reportSteps: false);
                File.Move(backupTemporary, backup, overwrite: true);
            }
        }
        else if (!_linksUnavailable && LinkOldFile(backup) is { } backupTemporary)
        {
            Reached(AtomicWriteStep.BackupLinked);
            File.Move(backupTemporary, backup, overwrite: true);
            // Renaming one name of a file over another name of the same file does nothing.
            if (File.Exists(backupTemporary)) File.Delete(backupTemporary);
            Reached(AtomicWriteStep.BackupReplaced);
            File.Move(TemporaryPath, Path, overwrite: true);
            Reached(AtomicWriteStep.Replaced);
        }
        else
        {
            // Without links the platform's replace removes the old backup before it makes the new one.
            File.Replace(TemporaryPath, Path, backup, ignoreMetadataErrors: true);
            Reached(AtomicWriteStep.Replaced);
        }

        SyncFolder();
        Reached(AtomicWriteStep.FolderSynced);
    }

    private string? LinkOldFile(string backup)
    {
        var backupTemporary = TemporaryPathOf(backup);
        // Left by a write that died after linking.
        if (File.Exists(backupTemporary)) File.Delete(backupTemporary);
        if (TryHardLink(Path, backupTemporary)) return backupTemporary;
        _linksUnavailable = true;
        Log.Warning(Channel, $"The file system of {Folder} has no hard links; saves of {Path} replace the backup the old way, so a crash during a save may leave no backup");
        return null;
    }

    private void WriteDurably(string path, ReadOnlySpan<byte> bytes, bool reportSteps)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        var half = bytes.Length / 2;
        stream.Write(bytes[..half]);
        if (reportSteps && StepReached is not null)
        {
            stream.Flush();
            Reached(AtomicWriteStep.TemporaryPartlyWritten);
        }
        stream.Write(bytes[half..]);
        stream.Flush(flushToDisk: true);
        if (reportSteps) Reached(AtomicWriteStep.TemporaryWritten);
    }

    private void SyncFolder()
    {
        try
        {
            NativeFiles.SyncFolder(Folder);
            _syncFailing = false;
        }
        catch (Exception e) when (e is IOException or DllNotFoundException or EntryPointNotFoundException)
        {
            // The rename has happened; only its durability after a power cut is in doubt.
            if (!_syncFailing) Log.Warning(Channel, $"Could not sync the folder {Folder}: {e.Message}");
            _syncFailing = true;
        }
    }

    private void Reached(AtomicWriteStep step) => StepReached?.Invoke(step);
}

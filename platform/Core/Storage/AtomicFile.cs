namespace Spades.Platform.Storage;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old or the new content, never a
/// mix: the new bytes go to a temporary file in the same folder, are flushed to disk, and the
/// temporary file is then renamed over the old one, whose previous content becomes the backup.
/// </summary>
public static class AtomicFile
{
    public static string TemporaryPathOf(string path) => path + ".tmp";

    public static void Write(string path, ReadOnlySpan<byte> bytes, string? backupPath)
    {
        var temporary = TemporaryPathOf(path);
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        if (File.Exists(path))
        {
            // On Unix this hard-links the old file to the backup, then renames: the main file is
            // never missing and never partly written.
            File.Replace(temporary, path, backupPath, ignoreMetadataErrors: true);
        }
        else
        {
            File.Move(temporary, path);
        }
    }
}

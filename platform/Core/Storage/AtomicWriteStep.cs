namespace Spades.Platform.Storage;

/// <summary>The points between the steps of one <see cref="AtomicFile.Write"/>, in the order they are reached.</summary>
public enum AtomicWriteStep
{
    /// <summary>Half of the new bytes are in the temporary file.</summary>
    TemporaryPartlyWritten = 0,

    /// <summary>The temporary file holds every new byte and is on disk.</summary>
    TemporaryWritten = 1,

    /// <summary>The old file has a second name beside the backup.</summary>
    BackupLinked = 2,

    /// <summary>That second name replaced the backup: the backup is now the old file.</summary>
    BackupReplaced = 3,

    /// <summary>The temporary file was renamed over the file.</summary>
    Replaced = 4,

    /// <summary>The renames are on disk.</summary>
    FolderSynced = 5,
}

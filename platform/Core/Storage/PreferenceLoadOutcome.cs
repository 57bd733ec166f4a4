namespace Spades.Platform.Storage;

/// <summary>What the store found on disk when it loaded.</summary>
public enum PreferenceLoadOutcome
{
    /// <summary>Not loaded yet.</summary>
    None = 0,

    /// <summary>No store file and no backup: a first install.</summary>
    Fresh = 1,

    /// <summary>The store file was read whole.</summary>
    Loaded = 2,

    /// <summary>The store file was missing or unreadable; the backup (the state before the last save) was read.</summary>
    RestoredFromBackup = 3,

    /// <summary>Store file and backup were both unreadable; they were set aside and the store starts empty.</summary>
    Unrecoverable = 4,
}

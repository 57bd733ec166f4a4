namespace Spades.Meta.Themes;

/// <summary>A way of unlocking a collection item, with the lock view its locked tile shows.</summary>
public abstract class CollectionUnlockMethod
{
    protected CollectionUnlockMethod(ThemeUnlockMethod themeUnlockMethod, bool requiresInput, string lockPrefab = "")
    {
        ThemeUnlockMethod = themeUnlockMethod;
        RequiresInput = requiresInput;
        LockPrefab = lockPrefab;
    }

    public ThemeUnlockMethod ThemeUnlockMethod { get; }

    /// <summary>The name of the lock view builder; empty for none.</summary>
    public string LockPrefab { get; }

    /// <summary>The method is tried only when the player taps the tile.</summary>
    public bool RequiresInput { get; }

    public abstract bool CanUnlock(ThemesSetItem item);
}

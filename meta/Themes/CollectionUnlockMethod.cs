namespace Spades.Meta.Themes;

/// <summary>A way of unlocking a collection item, with the lock view its locked tile shows.</summary>
public abstract class CollectionUnlockMethod
{
    protected CollectionUnlockMethod(ThemeUnlockMethod themeUnlockMethod, bool requiresInput, Func<CollectionLock>? lockPrefab = null)
    {
        ThemeUnlockMethod = themeUnlockMethod;
        RequiresInput = requiresInput;
        LockPrefab = lockPrefab;
    }

    public ThemeUnlockMethod ThemeUnlockMethod { get; }

    /// <summary>Builds the lock view a locked tile of this method shows; none when not set.</summary>
    public Func<CollectionLock>? LockPrefab { get; }

    /// <summary>The method is tried only when the player taps the tile.</summary>
    public bool RequiresInput { get; }

    public abstract bool CanUnlock(ThemesSetItem item);
}

/*
 * Looks up an item's unlock method by its UnlockMethod value and passes unlock attempts on to it.
 */
namespace Spades.Meta.Themes;

/// <summary>The unlock method of each <see cref="ThemeUnlockMethod"/>.</summary>
public sealed class CollectionUnlockMethodList
{
    private readonly Dictionary<ThemeUnlockMethod, CollectionUnlockMethod> _unlockMethods;

    /// <summary>
    /// Two methods of the same kind make ToDictionary throw.
    /// </summary>
    public CollectionUnlockMethodList(IEnumerable<CollectionUnlockMethod> unlockMethods) =>
        _unlockMethods = unlockMethods.ToDictionary(m => m.ThemeUnlockMethod);

    public CollectionUnlockMethod? GetPrefab(ThemesSetItem item) => _unlockMethods.GetValueOrDefault(item.UnlockMethod);

    /// <summary>
    /// Can spend the item's price, so call it only to unlock; an unregistered method gives false.
    /// </summary>
    public bool CanUnlock(ThemesSetItem item) => GetPrefab(item)?.CanUnlock(item) ?? false;
}

using Spades.Framework.Inventory;

namespace Spades.Meta.Themes;

/// <summary>Buys the item for its price in spades; on success the spades are already taken.</summary>
public sealed class CollectionUnlockMethod_Currency : CollectionUnlockMethod
{
    public const string SinkSource = "unlock_theme";

    private readonly Resource_Long _currencyResource;

    public CollectionUnlockMethod_Currency(Resource_Long currencyResource, Func<CollectionLock>? lockPrefab = null)
        : base(ThemeUnlockMethod.Spades, requiresInput: true, lockPrefab)
    {
        _currencyResource = currencyResource;
    }

    public override bool CanUnlock(ThemesSetItem item) => _currencyResource.TrySpend(item.Price, SinkSource);
}

namespace Spades.Framework.Inventory;

/// <summary>The items reward entries may name, by key.</summary>
public sealed class ItemCatalog
{
    private readonly Dictionary<string, Item> _items = new(StringComparer.Ordinal);

    public ItemCatalog Add(Item item)
    {
        _items[item.ItemName] = item;
        return this;
    }

    public Item? Find(string? key) => key is null ? null : _items.GetValueOrDefault(key);
}

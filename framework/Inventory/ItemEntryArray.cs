namespace Spades.Framework.Inventory;

/// <summary>A list of reward entries; written in JSON as a plain array.</summary>
public sealed class ItemEntryArray : List<ItemEntry>
{
    public ItemEntryArray() { }

    public ItemEntryArray(IEnumerable<ItemEntry> entries) : base(entries) { }
}

namespace Spades.Framework.Inventory;

/// <summary>A catalogue item of the rewards, by its key.</summary>
public class Item
{
    public Item(string itemName) => ItemName = itemName;

    public string ItemName { get; }

    /// <summary>The name of the icon's sprite or prefab builder, for views.</summary>
    public string IconPrefab { get; init; } = "";
}

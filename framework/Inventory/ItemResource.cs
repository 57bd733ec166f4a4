namespace Spades.Framework.Inventory;

/// <summary>An item whose amount is a currency resource.</summary>
public class ItemResource : Item
{
    public ItemResource(string itemName, Resource variable) : base(itemName) => Variable = variable;

    public Resource Variable { get; }

    /// <summary>The rich-text sprite tag of the item's icon.</summary>
    public string ItemIconTMP { get; init; } = "";

    /// <summary>The sprite name of its picture.</summary>
    public string IconSprite { get; init; } = "";

    public bool IsHardCurrency => Variable.IsHardCurrency;
}

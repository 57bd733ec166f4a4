using System.Text.Json.Serialization;

namespace Spades.Framework.Inventory;

/// <summary>One reward entry: an amount of an item, or the special item with that id.</summary>
public sealed class ItemEntry
{
    [JsonPropertyName("item")] public string ItemKey { get; set; } = "";
    [JsonPropertyName("amount")] public int Amount { get; set; }
    [JsonPropertyName("id")] public int Id { get; set; }

    public Item? Item(ItemCatalog catalog) => catalog.Find(ItemKey);

    public bool IsSpecial(ItemCatalog catalog) => Item(catalog) is SpecialItem;

    /// <summary>The special item's sprite for this id, the resource's sprite otherwise; empty when unknown.</summary>
    public string GetSpriteIcon(ItemCatalog catalog) => Item(catalog) switch
    {
        SpecialItem special => special.GetSpriteIcon(Id),
        ItemResource resource => resource.IconSprite,
        _ => "",
    };
}

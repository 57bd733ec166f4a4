using Spades.Framework.Inventory;

namespace Spades.Events.EpicRaces;

/// <summary>A booster loot item whose amount counts nodes.</summary>
public sealed class EpicRaceItemNode : Item
{
    public const string Key = "epic_race_node";

    public EpicRaceItemNode(string itemName = Key) : base(itemName) { }
}

using Spades.Framework.Inventory;

namespace Spades.Events.EpicRaces;

/// <summary>A booster loot item whose amount counts laps.</summary>
public sealed class EpicRaceItemLap : Item
{
    public const string Key = "epic_race_lap";

    public EpicRaceItemLap(string itemName = Key) : base(itemName) { }
}

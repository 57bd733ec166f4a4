using Spades.Framework.Inventory;

namespace Spades.Events.EpicRaces;

/// <summary>One prize of a booster loot table and its weight among the others.</summary>
public sealed record EpicRaceLootEntry(ItemEntry Entry, int Weight);

using Spades.Framework.Inventory;
using Spades.Framework.Randomness;

namespace Spades.Events.EpicRaces;

/// <summary>The prizes a booster spin may land on, weighted.</summary>
public sealed class EpicRaceBoosterLootTable
{
    public EpicRaceBoosterLootTable(IReadOnlyList<EpicRaceLootEntry> entries) => Entries = entries;

    public IReadOnlyList<EpicRaceLootEntry> Entries { get; }

    public static EpicRaceBoosterLootTable Default { get; } = new(
    [
        new(Nodes(2), 35),
        new(Nodes(3), 30),
        new(Nodes(5), 20),
        new(Nodes(8), 10),
        new(new ItemEntry { ItemKey = EpicRaceItemLap.Key, Amount = 1 }, 5),
    ]);

    /// <summary>The first booster of the race screen's tutorial always lands on the same prize.</summary>
    public static EpicRaceBoosterLootTable Tutorial { get; } = new([new(Nodes(5), 1)]);

    /// <summary>A prize by weight; entries of weight 0 or less never come up.</summary>
    public ItemEntry? Roll(IRandomSource random)
    {
        var total = Entries.Sum(e => Math.Max(e.Weight, 0));
        if (total <= 0) return Entries.Count > 0 ? Entries[0].Entry : null;
        var pick = random.Range(0, total);
        foreach (var entry in Entries)
        {
            pick -= Math.Max(entry.Weight, 0);
            if (pick < 0) return entry.Entry;
        }
        return Entries[^1].Entry;
    }

    private static ItemEntry Nodes(int amount) => new() { ItemKey = EpicRaceItemNode.Key, Amount = amount };
}

using Spades.Framework.Inventory;

namespace Spades.Meta.Tournaments;

/// <summary>Answers which special prize a won final hands out next.</summary>
public sealed class TournamentRewardsHandler
{
    private readonly TournamentsData_Configurable _tournamentsData;
    private readonly ItemCatalog _items;

    public TournamentRewardsHandler(TournamentsData_Configurable tournamentsData, ItemCatalog items)
    {
        _tournamentsData = tournamentsData;
        _items = items;
    }

    /// <summary>The first special prize the player does not own yet; entries that are not special items are skipped.</summary>
    public ItemEntry? GetSpecialItem()
    {
        // A remote null list offers nothing.
        foreach (var entry in _tournamentsData.Value.SpecialItems ?? [])
        {
            if (entry?.Item(_items) is SpecialItem special && !special.HasItem(entry.Id)) return entry;
        }
        return null;
    }

    /// <summary>The sprite name of the next special prize; empty when there is none.</summary>
    public string GetSpecialItemIcon() => GetSpecialItem()?.GetSpriteIcon(_items) ?? "";
}

using System.Numerics;
using Spades.Framework.Inventory;
using Spades.Framework.Text;
using Spades.Meta.Currencies;
using Spades.Meta.Rewards;

namespace Spades.Events.EpicRaces.Game;

/// <summary>How the race pays: one animated grant at a time, or a whole list in the background.</summary>
public interface IEpicRaceRewards
{
    /// <summary>The hard currency's multiplier for race rewards.</summary>
    long SpadesMultiplier { get; }

    bool IsHardCurrency(ItemEntry entry);

    /// <summary>The entry's icon as a text tag ("" when it has none).</summary>
    string IconTag(ItemEntry entry);

    /// <summary>One grant flying to its counter; <paramref name="onComplete"/> runs once it landed.</summary>
    void Give(ItemEntry entry, long amount, string placement, Action onComplete);

    /// <summary>Every entry at once, the hard currency multiplied there.</summary>
    void GiveInBackground(ItemEntryArray rewards, string placement);
}

/// <summary>The race's rewards through the rewards handler and the shared item catalogue.</summary>
public sealed class EpicRaceRewards(RewardsHandler rewards, CurrenciesHandler currencies, ItemCatalog items,
    Func<ItemResource, Vector3>? counterPosition = null) : IEpicRaceRewards
{
    public long SpadesMultiplier => currencies.SpadesMultiplier;

    public bool IsHardCurrency(ItemEntry entry) => entry.Item(items) is ItemResource { IsHardCurrency: true };

    public string IconTag(ItemEntry entry) => entry.Item(items) is ItemResource { ItemIconTMP: { Length: > 0 } tag } ? tag : entry.GetSpriteIcon(items);

    public void Give(ItemEntry entry, long amount, string placement, Action onComplete)
    {
        if (entry.Item(items) is not ItemResource resource)
        {
            // Themes and other collectables have no counter to fly to.
            rewards.GiveRewardsInBackground([entry], placement);
            onComplete();
            return;
        }
        rewards.GiveReward(resource, counterPosition?.Invoke(resource) ?? Vector3.Zero, amount, placement, onComplete, removeLastPopup: false);
    }

    public void GiveInBackground(ItemEntryArray rewards1, string placement) => rewards.GiveRewardsInBackground(rewards1, placement);
}

public static class EpicRaceRewardTexts
{
    /// <summary>Each entry's amount (the hard currency multiplied and shortened) with its icon, joined by the separator.</summary>
    public static string Text(IEpicRaceRewards rewards, ItemEntryArray entries, long times = 1, string separator = "  ") =>
        string.Join(separator, entries.Where(e => e != null).Select(e =>
            (rewards.IsHardCurrency(e)
                ? ExtensionsSpades.ConvertSpadesToString(rewards.SpadesMultiplier * e.Amount * times)
                : (e.Amount * times).ToString(System.Globalization.CultureInfo.InvariantCulture)) + rewards.IconTag(e)));
}

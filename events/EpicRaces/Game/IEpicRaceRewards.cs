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

/// <summary>
/// The race's rewards through the rewards handler: the currencies by their plain keys ("spades",
/// "tickets", "xp") fly to their counters; anything else is found in the shared item catalogue.
/// </summary>
public sealed class EpicRaceRewards(RewardsHandler rewards, CurrenciesHandler currencies, ItemCatalog items,
    Func<string, Vector3>? counterPosition = null) : IEpicRaceRewards
{
    public const string SpadesKey = "spades";
    public const string TicketsKey = "tickets";
    public const string XpKey = "xp";

    public long SpadesMultiplier => currencies.SpadesMultiplier;

    public bool IsHardCurrency(ItemEntry entry) =>
        entry.ItemKey == SpadesKey || entry.Item(items) is ItemResource { IsHardCurrency: true };

    public string IconTag(ItemEntry entry) => entry.ItemKey switch
    {
        SpadesKey => "<sprite name=\"spade\">",
        TicketsKey => "<sprite name=\"ticket\">",
        XpKey => " XP",
        _ => entry.Item(items) is ItemResource { ItemIconTMP: { Length: > 0 } tag } ? tag : entry.GetSpriteIcon(items),
    };

    public void Give(ItemEntry entry, long amount, string placement, Action onComplete)
    {
        var at = counterPosition?.Invoke(entry.ItemKey) ?? Vector3.Zero;
        switch (entry.ItemKey)
        {
            case SpadesKey:
                rewards.AwardSpades(at, amount, placement, onComplete);
                return;
            case TicketsKey:
                rewards.AwardTickets(at, (int)Math.Min(int.MaxValue, amount), placement, onComplete);
                return;
            case XpKey:
                rewards.AwardXP(at, (int)Math.Min(int.MaxValue, amount), onComplete);
                return;
        }
        if (entry.Item(items) is ItemResource resource) rewards.GiveReward(resource, at, amount, placement, onComplete, removeLastPopup: false);
        else
        {
            // Themes and other collectables have no counter to fly to.
            rewards.GiveRewardsInBackground([entry], placement);
            onComplete();
        }
    }

    public void GiveInBackground(ItemEntryArray list, string placement)
    {
        var rest = new ItemEntryArray();
        foreach (var entry in list)
        {
            if (entry == null) continue;
            switch (entry.ItemKey)
            {
                case SpadesKey:
                    rewards.AwardSpadesInstant(entry.Amount * currencies.SpadesMultiplier, placement);
                    break;
                case TicketsKey:
                    rewards.AwardTicketsInstant(entry.Amount, placement);
                    break;
                case XpKey:
                    rewards.AwardXpInstant(entry.Amount, placement);
                    break;
                default:
                    rest.Add(entry);
                    break;
            }
        }
        if (rest.Count > 0) rewards.GiveRewardsInBackground(rest, placement);
    }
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

/*
 * Turns a reward list into one line of text. Subclasses supply the list through Rewards; each view
 * update passes it with the league's current multiplier to the static Write, which needs no view
 * and can be called on its own.
 */
using System.Globalization;
using Spades.Framework.Text;
using Spades.Framework.Inventory;
using Spades.Meta.Leagues;
using Spades.Platform.Ui.Components;

namespace Spades.Events.Tournaments.Screens;

/// <summary>A reward list as one text: each amount with its item's icon; spades multiplied by the league room's multiplier.</summary>
public abstract class UI_RewardsText_Spades(TournamentsSystem tournamentsSystem, ITextDisplay text, ItemCatalog items, LeaguesHandler leaguesHandler)
    : UI_TournamentTextElement(tournamentsSystem, text)
{
    public string Separator { get; init; } = "  ";

    protected abstract ItemEntryArray Rewards { get; }

    protected override void UpdateView() => SetText(Write(Rewards, items, leaguesHandler.SpadesMultiplier, Separator));

    /// <summary>
    /// Null entries are dropped before joining, so they leave no stray separator.
    /// </summary>
    public static string Write(IEnumerable<ItemEntry?> rewards, ItemCatalog items, long spadesMultiplier, string separator) =>
        string.Join(separator, rewards.OfType<ItemEntry>().Select(entry =>
        {
            // An item that is not an ItemResource gives null here: its amount stays unmultiplied
            // and it gets no icon, and the final TrimEnd removes the space left behind.
            var resource = entry.Item(items) as ItemResource;
            var amount = resource?.IsHardCurrency == true
                ? ExtensionsSpades.ConvertSpadesToString(entry.Amount * spadesMultiplier)
                : entry.Amount.ToString(CultureInfo.InvariantCulture);
            return amount + " " + (resource?.ItemIconTMP ?? "");
        }).Select(s => s.TrimEnd()));
}

/*
 * Feeds the reward list set in the tournament's configuration to the inherited writer, which
 * formats it and puts it on the display.
 */
using Spades.Framework.Inventory;
using Spades.Meta.Leagues;
using Spades.Platform.Ui.Components;

namespace Spades.Events.Tournaments.Screens;

public sealed class UI_FinalRewardsText_Spades(TournamentsSystem tournamentsSystem, ITextDisplay text, ItemCatalog items, LeaguesHandler leaguesHandler)
    : UI_RewardsText_Spades(tournamentsSystem, text, items, leaguesHandler)
{
    protected override ItemEntryArray Rewards => TournamentsSystem.TournamentConfig.Rewards;
}

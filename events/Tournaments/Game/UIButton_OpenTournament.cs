using System.Globalization;
using Spades.Framework.Events;
using Spades.Framework.Inventory;
using Spades.Framework.UI;
using Spades.Framework.UI.Buttons;
using Spades.Framework.Variables;
using Spades.Frontend.UiKit;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Services.Ads;

namespace Spades.Events.Tournaments.Game;

/// <summary>
/// Home's way into the tournament screen. Entering an unlocked tournament costs its tickets (or a
/// rewarded ad when a one-ticket price finds the player without one); the first tournament, and
/// every visit after the screen was opened in the stage, is free. A price that cannot be paid
/// opens the shop and nothing else.
/// </summary>
public sealed class UIButton_OpenTournament(TournamentsSystem tournamentsSystem, Resource ticketsResource, IntVariable totalTournamentsPlayed,
    UIStateBase tournamentsState, UIStateBase shopState, IAdsDisplay adsDisplayHandler) : _ButtonElement
{
    public const string Placement = "start_tournament";

    /// <summary>Moves the label's side insets to make room for the price.</summary>
    public bool LayoutTextManually { get; init; }

    public Node? TextContainer { get; init; }
    public Node? AdView { get; init; }
    public Node? TicketsView { get; init; }
    public ITextDisplay? TicketsPriceView { get; init; }

    public bool IsFree
    {
        get
        {
            if (totalTournamentsPlayed.Value == 0 || tournamentsSystem.TournamentScreenOpened
                || tournamentsSystem.TournamentState != TournamentState.Unlocked) return true;
            var config = tournamentsSystem.TournamentConfig;
            return !config.AdRequired && config.CostTickets == 0;
        }
    }

    public int Cost => tournamentsSystem.TournamentConfig?.CostTickets ?? 0;

    public bool ShouldUseTickets => !IsFree && Cost > 0 && (Cost > 1 || ticketsResource.Value >= 1);

    public bool ShouldWatchAd => !IsFree && !ShouldUseTickets;

    public bool ShouldShowTickets => ShouldUseTickets;

    public void ReloadView()
    {
        if (LayoutTextManually && TextContainer is { } text)
        {
            text.SetLeft(ShouldShowTickets ? 15 : 45);
            text.SetRight(ShouldShowTickets ? 100 : 45);
        }
        AdView?.SetActive(ShouldWatchAd);
        TicketsView?.SetActive(ShouldShowTickets);
        if (TicketsPriceView is { } price) price.Text = Cost.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnButtonClick()
    {
        if (ShouldUseTickets)
        {
            // A refused spend must never let the player in for free.
            if (ticketsResource.TrySpend(Cost, Placement)) tournamentsState.Activate();
            else shopState.Activate();
            return;
        }
        if (ShouldWatchAd) adsDisplayHandler.ShowRewarded(Placement, tournamentsState.Activate);
        else tournamentsState.Activate();
    }

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.Add(() => tournamentsSystem.OnTournamentDataChanged += ReloadView, () => tournamentsSystem.OnTournamentDataChanged -= ReloadView);
        Subscriptions.On(ticketsResource, ReloadView);
        ReloadView();
    }
}

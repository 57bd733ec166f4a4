using System.Globalization;
using Spades.Framework.Events;
using Spades.Framework.Inventory;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Services.Ads;

namespace Spades.Events.EpicRaces.Game;

/// <summary>What the race entry button needs beyond the race: the price, the balance and where to send the player.</summary>
public sealed record EpicRaceEntryServices
{
    public required EpicRacesSystem Race { get; init; }
    public required IReactiveVariable<int> TicketsCost { get; init; }
    public required IReactiveVariable<bool> AdRequired { get; init; }
    public required Resource Tickets { get; init; }
    public required IAdsDisplay Ads { get; init; }
    public required Func<bool> HasInternet { get; init; }
    public required UIStateBase RaceState { get; init; }
    public required UIStateBase ShopState { get; init; }
    public required UIStateBase NoInternetState { get; init; }

    /// <summary>Raised as the race screen is opened by the button.</summary>
    public SimpleEvent Completed { get; init; } = new();
}

/// <summary>
/// Opens the race screen: free for the very first race and once this race was entered, else for
/// tickets, or for a rewarded ad when a one-ticket entry finds the player without one. Short of
/// tickets for a dearer entry the shop opens; offline the no-internet notice opens; nothing is spent then.
/// </summary>
public sealed class UIButton_OpenEpicRace(EpicRaceEntryServices services) : UIBehaviour_Component
{
    public const string Placement = "start_epic_race";
    public const string AccessSource = "home";

    private Button? _button;

    public Node? AdView { get; init; }
    public Node? TicketsView { get; init; }
    public ITextDisplay? TicketsPriceView { get; init; }

    private EpicRacesSystem Race => services.Race;

    public int Cost => services.TicketsCost.Value;

    public bool IsFree => Race.Variables.EpicRacesPlayed.Value == 0 || Race.Data.EpicRaceScreenOpened
        || (!services.AdRequired.Value && Cost == 0);

    public bool ShouldUseTickets => !IsFree && Cost >= 1 && (Cost > 1 || services.Tickets.Value >= Cost);
    public bool ShouldWatchAd => !IsFree && !ShouldUseTickets;
    public bool ShouldShowTickets => ShouldUseTickets;

    public void ReloadView()
    {
        AdView?.SetActive(ShouldWatchAd);
        TicketsView?.SetActive(ShouldShowTickets);
        if (TicketsPriceView is { } price) price.Text = Cost.ToString(CultureInfo.InvariantCulture);
    }

    public void OnButtonClick()
    {
        if (!services.HasInternet())
        {
            services.NoInternetState.Activate();
            return;
        }
        if (ShouldUseTickets)
        {
            if (services.Tickets.Value < Cost || !services.Tickets.TrySpend(Cost, Placement)) services.ShopState.Activate();
            else ShowEpicRaces();
            return;
        }
        if (!ShouldWatchAd) ShowEpicRaces();
        else services.Ads.ShowRewarded(Placement, ShowEpicRaces);
    }

    public void ShowEpicRaces()
    {
        services.Completed.Invoke();
        Race.Analytics.LogEpicRaceScreenAccessedEvent(AccessSource);
        Race.Data.EpicRaceScreenOpened = true;
        Race.SaveData();
        services.RaceState.Activate();
    }

    protected override void Activated()
    {
        base.Activated();
        _button ??= Node.GetComponentsInChildren<Button>(includeInactive: true).FirstOrDefault();
        if (_button is { } button) Subscriptions.Add(() => button.Clicked += OnButtonClick, () => button.Clicked -= OnButtonClick);
        Subscriptions.On(services.Tickets, ReloadView);
        ReloadView();
    }
}

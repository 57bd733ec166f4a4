using System.Globalization;
using Spades.Engine.Model;
using Spades.Framework.Events;
using Spades.Framework.Inventory;
using Spades.Framework.UI;
using Spades.Frontend.Tutorials;
using Spades.Meta.Records;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Modes;

/// <summary>
/// A joker table's play button, priced by its remote record: free while the table's first game
/// is pending (or when it costs nothing and needs no ad), else tickets, or a rewarded ad when a
/// one-ticket table finds the player without one. The first confirmation opens the table's
/// intro popup instead of a match. A spend refused at confirmation opens the shop and starts
/// nothing.
/// </summary>
public class UIButton_JokersGame(ModeEntryServices services, TutorialsHandler tutorialsHandler, JokersData_Configurable jokersDataConfig,
    Resource ticketsResource, UIStateBase shopState, GameType jokersGameType) : UIButton_GameGeneric(services)
{
    private readonly GameType _gameType = jokersGameType;

    public override GameType GameType => _gameType;

    /// <summary>Shows the button only while the table is switched on.</summary>
    public bool CheckFeatureState { get; init; }

    public float StartDelay { get; init; }

    /// <summary>The rewarded-ad badge.</summary>
    public Node? AdView { get; init; }

    /// <summary>The tickets badge.</summary>
    public Node? TicketsView { get; init; }

    public ITextDisplay? TicketsPriceView { get; init; }

    /// <summary>The spend source and ad placement: "start_{type}_game" in lower case.</summary>
    public string Placement => $"start_{GameType.ToString().ToLowerInvariant()}_game";

    public bool IsEnabled => jokersDataConfig.Value.Enabled;
    public int Cost => jokersDataConfig.Value.CostTickets;
    public bool IsFree => !tutorialsHandler.IsCompleted(GameType) || (!jokersDataConfig.Value.AdRequired && Cost == 0);
    public bool ShouldUseTickets => !IsFree && Cost > 0 && (Cost > 1 || ticketsResource.Value >= Cost);
    public bool ShouldWatchAd => !IsFree && !ShouldUseTickets;
    public bool ShouldShowTickets => ShouldUseTickets;

    public void ReloadView()
    {
        if (CheckFeatureState) Node.SetActive(IsEnabled);
        if (!IsEnabled) return;
        AdView?.SetActive(ShouldWatchAd);
        TicketsView?.SetActive(ShouldShowTickets);
        if (TicketsPriceView is { } price) price.Text = Cost.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnButtonClicked()
    {
        if (ShouldUseTickets && ticketsResource.Value < Cost)
        {
            shopState.Activate();
            return;
        }
        base.OnButtonClicked();
    }

    public override void OnNewGameConfirmed()
    {
        if (tutorialsHandler.TryShowIntroTutorial(GameType))
        {
            InvokePreActions();
            return;
        }
        if (ShouldUseTickets)
        {
            // The balance can fall between the click and the confirmation: no match without the price.
            if (ticketsResource.TrySpend(Cost, Placement)) Start();
            else shopState.Activate();
            return;
        }
        if (ShouldWatchAd) Services.Ads.ShowRewarded(Placement, Start);
        else if (ShowInterstitial) Services.Ads.ShowInterstitial(Placement, Start);
        else Start();
    }

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.On(ticketsResource, ReloadView);
        ReloadView();
    }

    private void Start()
    {
        InvokePreActions();
        Services.Scheduler.CallAfter(StartDelay, () => StartMatch(GameType));
    }
}

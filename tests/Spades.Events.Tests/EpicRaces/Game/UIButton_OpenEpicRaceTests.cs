/*
 * Checks what the home button charges for entering a race: nothing, tickets or a watched ad, or a
 * detour to the shop or the no-internet popup. Each test sets price, balance and connection,
 * clicks a button built on a real UI system, and reads the current state, the ticket balance and
 * the ads requested. The button is built over shared variables, so changes made after its creation
 * still reach it.
 */
using Spades.Events.EpicRaces;
using Spades.Events.EpicRaces.Game;
using Spades.Events.Tests.Support;
using Spades.Framework.Inventory;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.TestSupport;

namespace Spades.Events.Tests.EpicRaces.Game;

public sealed class UIButton_OpenEpicRaceTests
{
    private readonly RaceFixture _f = new();
    /// <summary>
    /// Held keeps the ad open until the test calls Reward, so the state before and after the reward
    /// can be checked separately.
    /// </summary>
    private readonly ScriptedAds _ads = new() { Next = ScriptedAds.Outcome.Held };
    private readonly UISystem _ui;
    private readonly UIState _home;
    private readonly UIState _race;
    private readonly UIStatePopup _shop;
    private readonly UIStatePopup _noInternet;
    private readonly Resource _tickets;
    private readonly IntVariable _cost;
    private readonly BoolVariable _adRequired;
    /// <summary>
    /// Read through a lambda at the time of the check, so the connection can change under an
    /// existing button.
    /// </summary>
    private bool _online = true;

    public UIButton_OpenEpicRaceTests()
    {
        _ui = new UISystem(new KorimboGameConfig_UI(), _f.Host.Facade, _f.Host.Scheduler);
        _ui.Initialize();
        _home = new UIState("Main", _ui);
        _race = new UIState("EpicRace", _ui);
        _shop = new UIStatePopup("Shop", _ui);
        _noInternet = new UIStatePopup("NoInternet", _ui);
        _tickets = new Resource(_f.Host.Dispatcher, _f.Host.Facade, "tickets");
        _cost = new IntVariable(_f.Host.Dispatcher, "cost", 1);
        _adRequired = new BoolVariable(_f.Host.Dispatcher, "ad_required", true);
        _f.SaveRunningRace([0, 0, 0, 0, 0], 86400);
        _f.Start();
        // SaveRunningRace marks the race screen as opened; the flag is cleared so that a test can
        // see the button set it.
        _f.Data.EpicRaceScreenOpened = false;
        _home.Activate();
    }

    private UIButton_OpenEpicRace Button() => new(new EpicRaceEntryServices
    {
        Race = _f.Race,
        TicketsCost = _cost,
        AdRequired = _adRequired,
        Tickets = _tickets,
        Ads = _ads,
        HasInternet = () => _online,
        RaceState = _race,
        ShopState = _shop,
        NoInternetState = _noInternet,
    });

    /// <summary>
    /// At a cost of 1 a player without tickets is offered an ad; at a cost of 2 with one ticket the
    /// shop opens instead. Enough tickets are spent directly, so 3 - 2 leaves 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "ad")]
    [InlineData(1, 1, "tickets")]
    [InlineData(2, 1, "shop")]
    [InlineData(2, 3, "tickets")]
    [InlineData(0, 0, "free")]
    public void A_later_race_costs_tickets_or_an_ad_and_a_short_player_of_a_dearer_entry_goes_to_the_shop(int cost, int tickets, string outcome)
    {
        // One race already played switches off the free first entry, which would otherwise hide
        // the price in each case.
        _f.Variables.EpicRacesPlayed.Value = 1;
        _adRequired.Value = outcome != "free";
        _cost.Value = cost;
        _tickets.Value = tickets;
        var button = Button();

        button.OnButtonClick();

        switch (outcome)
        {
            case "ad":
                Assert.True(button.ShouldWatchAd);
                Assert.Equal([UIButton_OpenEpicRace.Placement], _ads.Placements);
                // Requesting the ad is not enough to enter: the player stays at home until the
                // reward arrives.
                Assert.Same(_home, _ui.CurrentState);
                _ads.Reward();
                Assert.Same(_race, _ui.CurrentState);
                break;
            case "shop":
                Assert.Same(_shop, _ui.CurrentState);
                Assert.Equal(tickets, _tickets.Value);
                break;
            case "tickets":
                Assert.Same(_race, _ui.CurrentState);
                Assert.Equal(tickets - cost, _tickets.Value);
                break;
            default:
                Assert.True(button.IsFree);
                Assert.Same(_race, _ui.CurrentState);
                break;
        }
        // The opened flag must match the outcome: set when the race was entered, still clear after
        // the detour to the shop.
        Assert.Equal(_ui.CurrentState == _race, _f.Data.EpicRaceScreenOpened);
    }

    [Fact]
    public void The_first_race_is_free_whatever_the_price_and_offline_nothing_opens_or_is_spent()
    {
        // Price and balance would allow a ticket purchase, so an unchanged balance of 5 at the end
        // shows that the free entry took precedence.
        _cost.Value = 2;
        _tickets.Value = 5;
        var button = Button();
        Assert.True(button.IsFree);

        _online = false;
        button.OnButtonClick();
        Assert.Same(_noInternet, _ui.CurrentState);

        _online = true;
        // Leaves the no-internet popup before the same button is clicked again.
        _home.Activate();
        button.OnButtonClick();
        Assert.Same(_race, _ui.CurrentState);
        Assert.Equal(5, _tickets.Value);
        Assert.Empty(_ads.Placements);
    }
}

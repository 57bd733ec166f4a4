/*
 * Checks by clicks which way a special table's button lets the player in: free, for tickets,
 * through a rewarded ad, or not at all with the shop opened instead. Setup puts a live button on
 * an EntryFixture whose intro tutorial is already completed, so that a click goes straight to the
 * entry decision; tests of the intro and of the solo table build their own button. The outcome is
 * then read from what the fixture holds: match calls, ad placements, popups, the current UI state
 * and the ticket balance.
 */
using Spades.Engine.Model;
using Spades.Frontend.Modes;
using Spades.Frontend.Tutorials;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Text;
using Spades.TestSupport;

namespace Spades.Frontend.Tests.Modes;

public class SpecialTableEntryTests
{
    /// <summary>
    /// The intro is marked completed here because the first click would otherwise open the intro
    /// state and start no match. Whether the first game is done is left to the caller, as an
    /// unfinished one makes the entry free.
    /// </summary>
    private static (EntryFixture S, UIButton_JokersGame Button, Node Ad, Node Price, TextLabel PriceText) Setup(
        bool firstGameDone, bool adRequired, int cost, int tickets, bool showConfirm = false, bool interstitial = false, float delay = 0)
    {
        var s = new EntryFixture();
        s.Tutorials.MarkCompleted(TutorialType.jokers_intro);
        if (firstGameDone) s.Tutorials.MarkCompleted(TutorialType.jokers_first_game);
        s.Tickets.Value = tickets;
        var ad = s.F.World.AddChild(new Node("ad"));
        var price = s.F.World.AddChild(new Node("price"));
        var text = price.AddComponent(new TextLabel(new TextLayoutEngine(new Spades.Platform.Ui.Sprites.SpriteRegistry(new Spades.Platform.Ui.Rendering.RecordingRenderer())),
            FontFamily.Headless()));
        var button = s.Live(new UIButton_JokersGame(s.Services, s.Tutorials, s.Record(adRequired: adRequired, cost: cost), s.Tickets, s.Shop, GameType.Jokers)
        {
            ShowConfirmPopup = showConfirm,
            ShowInterstitial = interstitial,
            StartDelay = delay,
            AdView = ad,
            TicketsView = price,
            TicketsPriceView = text,
        });
        // Lets a frame pass so that the ad and price views can be read before any click.
        s.F.Frames();
        return (s, button, ad, price, text);
    }

    /// <summary>
    /// An unfinished first game is free even at cost 2 with no tickets. Once it is done, cost 2
    /// against 5 tickets leaves 3, while against 1 it opens the shop and takes nothing. Cost 1 with
    /// no tickets turns to the ad instead of the shop. A cost of 0 is free when no ad is required
    /// and an ad when one is, but -1 leads to the ad even with adRequired false.
    /// </summary>
    [Theory]
    [InlineData(false, true, 2, 0, "free", 0)]
    [InlineData(true, false, 0, 0, "free", 0)]
    [InlineData(true, true, 2, 1, "shop", 1)]
    [InlineData(true, true, 2, 5, "tickets", 3)]
    [InlineData(true, true, 1, 1, "tickets", 0)]
    [InlineData(true, true, 1, 0, "ad", 0)]
    [InlineData(true, true, 0, 3, "ad", 3)]
    [InlineData(true, false, -1, 3, "ad", 3)]
    public void Each_row_of_the_entry_table(bool firstGameDone, bool adRequired, int cost, int tickets, string entry, int ticketsAfter)
    {
        var (s, button, ad, price, text) = Setup(firstGameDone, adRequired, cost, tickets);

        Assert.Equal(entry == "ad", ad.ActiveSelf);
        // The price stays visible when the balance falls short, so the shop rows show it too; a
        // free entry shows neither view.
        Assert.Equal(entry is "tickets" or "shop", price.ActiveSelf);
        if (price.ActiveSelf) Assert.Equal(cost.ToString(System.Globalization.CultureInfo.InvariantCulture), text.Text);

        s.Click(button);
        s.F.Frames();

        Assert.Equal(entry == "shop" ? [] : new[] { "start Jokers" }, s.Match.Calls);
        Assert.Equal(entry == "shop" ? s.Shop : s.Home, s.F.UiSystem.CurrentState);
        Assert.Equal(ticketsAfter, s.Tickets.Value);
        // The rewarded placement is requested for ad rows alone, so a free or paid entry must
        // leave this list empty.
        Assert.Equal(entry == "ad" ? ["start_jokers_game"] : new string[0], s.Ads.Placements);
    }

    [Fact]
    public void The_first_confirmation_only_opens_the_tables_intro_and_the_next_one_starts_it()
    {
        // Built without Setup because the intro has to be still pending.
        var s = new EntryFixture();
        var preActions = 0;
        var button = s.Live(new UIButton_JokersGame(s.Services, s.Tutorials, s.Record(cost: 2), s.Tickets, s.Shop, GameType.Jokers)
        {
            ShowConfirmPopup = false,
        });
        button.PreActions += () => preActions++;

        s.Click(button);
        Assert.Same(s.Intro[GameType.Jokers], s.F.UiSystem.CurrentState);
        Assert.Empty(s.Match.Calls);
        // PreActions runs on the click that ends at the intro as well as on the one that starts
        // the match, hence 1 here and 2 below.
        Assert.Equal(1, preActions);

        // Leaves the intro for the home state; opening the intro was enough to count it, so the
        // next click passes on to the match.
        s.Home.Activate();
        s.Click(button);
        Assert.Equal(["start Jokers"], s.Match.Calls);
        Assert.Equal(2, preActions);
    }

    [Fact]
    public void A_spend_refused_at_the_confirmation_opens_the_shop_and_starts_nothing()
    {
        var (s, button, _, _, _) = Setup(firstGameDone: true, adRequired: true, cost: 2, tickets: 2, showConfirm: true);

        s.Click(button);
        var (title, message, buttons) = Assert.Single(s.Popups);
        Assert.Equal(("Spades", "confirm_game_end"), (title, message));
        Assert.Equal(["cancel", "sys_generic_yes"], buttons.Select(b => b.Text));

        // Two tickets cover the cost when the popup opens, but one does not when its yes button,
        // at index 1, is pressed. The balance at confirmation decides: the match must not start,
        // and the one ticket is kept.
        s.Tickets.Value = 1;
        buttons[1].Action();

        Assert.Empty(s.Match.Calls);
        Assert.Same(s.Shop, s.F.UiSystem.CurrentState);
        Assert.Equal(1, s.Tickets.Value);
    }

    [Fact]
    public void A_free_table_with_an_interstitial_starts_after_the_ad_and_the_delay()
    {
        // The unfinished first game makes the entry free, so the ad here is an interstitial and
        // not a rewarded one.
        var (s, button, _, _, _) = Setup(firstGameDone: false, adRequired: true, cost: 1, tickets: 0, interstitial: true, delay: 0.5f);
        var prepared = 0;
        s.Prepare.Subscribe(() => prepared++);

        s.Click(button);
        Assert.Equal(["start_jokers_game"], s.Ads.Interstitials);
        // 0.45 s is still short of the 0.5 s delay; the further 0.1 s makes 0.55 s and lets the
        // match start.
        s.F.Seconds(0.45);
        Assert.Empty(s.Match.Calls);
        s.F.Seconds(0.1);
        Assert.Equal(["start Jokers"], s.Match.Calls);
        Assert.Equal(1, prepared);
    }

    [Fact]
    public void A_rewarded_ad_that_does_not_pay_starts_nothing()
    {
        // Cost 1 with no tickets is the case that leads to the rewarded ad.
        var (s, button, _, _, _) = Setup(firstGameDone: true, adRequired: true, cost: 1, tickets: 0);
        s.Ads.Next = ScriptedAds.Outcome.Missing;

        s.Click(button);

        // The placement is recorded although the ad pays nothing, which shows that the click did
        // reach the ad and stopped there.
        Assert.Equal(["start_jokers_game"], s.Ads.Placements);
        Assert.Empty(s.Match.Calls);
    }

    [Fact]
    public void The_solo_buttons_spend_source_names_the_solo_table()
    {
        var s = new EntryFixture();
        // Both solo tutorials are marked so that the click neither opens the intro nor enters
        // free, and the single ticket is really spent.
        s.Tutorials.MarkCompleted(TutorialType.solo_intro);
        s.Tutorials.MarkCompleted(TutorialType.solo_first_game);
        s.Tickets.Value = 1;
        var button = s.Live(new UIButton_SoloGame(s.Services, s.Tutorials, s.Record(cost: 1), s.Tickets, s.Shop) { ShowConfirmPopup = false });

        s.Click(button);
        s.F.Frames(2);

        Assert.Equal(GameType.Solo, button.GameType);
        Assert.Equal("start_solo_game", button.Placement);
        Assert.Equal(["start Solo"], s.Match.Calls);
        Assert.Equal(0, s.Tickets.Value);
    }
}

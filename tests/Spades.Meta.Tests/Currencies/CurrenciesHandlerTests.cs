/*
 * Pins how spades and tickets are written and reported, how the old spades balance moves into the
 * new resource, what sets the tickets-spent flag and where the multipliers come from. Each test
 * works on a fresh CurrenciesFixture, and the order around Start matters: a balance loaded before
 * it is the starting point, while a later change is something the handler reacts to. Frames are
 * run before events or the flag are checked, because those reactions need not have happened when
 * the assignment returns.
 */
using Spades.Meta.Tests.Support;
using Spades.TestSupport;

namespace Spades.Meta.Tests.Currencies;

public class CurrenciesHandlerTests
{
    [Theory]
    [InlineData("free_gift", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Setting_spades_writes_balance_plus_amount_and_reports_only_with_a_placement(string? placement, bool reported)
    {
        var fx = new CurrenciesFixture().Start();
        fx.Spades.Value = 7;

        // The held balance of 7 differs from the 100 passed in on purpose: the result is 100 + 25
        // = 125 and not 7 + 25 = 32, so the caller's balance is the base of the write.
        fx.Handler.SetSpadesAmount(100, 25, placement);
        fx.Meta.Frames(2);

        Assert.Equal(125, fx.Handler.Spades);
        var events = fx.Events("resource_source").ToList();
        Assert.Equal(reported ? 1 : 0, events.Count);
        // Without a placement the balance is still written, only silently, so there is no event
        // left to inspect.
        if (!reported) return;
        Assert.Equal("125", RecordingAnalytics.Value(events[0], "balance"));
        Assert.Equal("25", RecordingAnalytics.Value(events[0], "amount"));
        Assert.Equal("100", RecordingAnalytics.Value(events[0], "pre_sink_balance"));
        Assert.Equal("free_gift", RecordingAnalytics.Value(events[0], "source"));
        Assert.Equal("spades", RecordingAnalytics.Value(events[0], "currency"));
    }

    [Fact]
    public void Negative_amounts_never_move_a_balance()
    {
        var fx = new CurrenciesFixture().Start();
        fx.Spades.Value = 50;
        fx.Tickets.Value = 3;

        // The balances passed in match those held, so an accepted amount would show as 30 spades
        // or 2 tickets. The placements are filled in, so the missing events come from the negative
        // amounts.
        fx.Handler.SetSpadesAmount(50, -20, "league_prize");
        fx.Handler.SetTicketsAmount(3, -1, "free_tickets_button_clicked");
        var spent = fx.Spades.TrySpend(-30, "start_league_game");
        fx.Meta.Frames(2);

        Assert.False(spent);
        Assert.Equal(50, fx.Handler.Spades);
        Assert.Equal(3, fx.Handler.Tickets);
        Assert.Empty(fx.Meta.Analytics.Events);
    }

    [Fact]
    public void Spades_spent_down_to_zero_and_one_more_is_refused()
    {
        var fx = new CurrenciesFixture().Start();
        // The empty placement fills the balance without an event. Then 125 - 30 = 95 and 95 - 95 =
        // 0, and the refused third spend must not add a sink event.
        fx.Handler.SetSpadesAmount(0, 125, "");

        Assert.True(fx.Spades.TrySpend(30, "card_peek"));
        Assert.True(fx.Spades.TrySpend(95, "card_peek"));
        Assert.False(fx.Spades.TrySpend(1, "card_peek"));
        fx.Meta.Frames(2);

        Assert.Equal(0, fx.Handler.Spades);
        var sinks = fx.Events("resource_sink").ToList();
        Assert.Equal(2, sinks.Count);
        Assert.Equal(("95", "125"), (RecordingAnalytics.Value(sinks[0], "balance"), RecordingAnalytics.Value(sinks[0], "pre_sink_balance")));
    }

    [Fact]
    public void An_old_balance_loaded_at_start_is_moved_once_systems_are_initialised()
    {
        var fx = new CurrenciesFixture();
        // Both loads come before Start, as saved data would: 40 + 1000 = 1040, and the old
        // resource is left at 0.
        fx.OldSpades.Serialized_Load("40");
        fx.Spades.Serialized_Load("1000");

        fx.Start();

        Assert.Equal(1040, fx.Handler.Spades);
        Assert.Equal(0, fx.OldSpades.Value);
        // Further frames must not add the 40 a second time.
        fx.Meta.Frames(3);
        Assert.Equal(1040, fx.Handler.Spades);
        Assert.Empty(fx.Meta.Analytics.Events);
    }

    [Fact]
    public void The_old_resource_receiving_spades_after_start_up_moves_them_without_an_event()
    {
        var fx = new CurrenciesFixture().Start();
        fx.Spades.Value = 10;

        // The move is not limited to start-up: 10 + 40 = 50, and the old resource is emptied
        // again.
        fx.OldSpades.Value = 40;
        fx.Meta.Frames(3);

        Assert.Equal(50, fx.Handler.Spades);
        Assert.Equal(0, fx.OldSpades.Value);
        Assert.Empty(fx.Meta.Analytics.Events);
    }

    [Fact]
    public void Tickets_going_down_after_start_up_set_the_spent_flag_and_rising_never_does()
    {
        var fx = new CurrenciesFixture();
        fx.Tickets.Serialized_Load("3");
        fx.Start();

        fx.Tickets.Value = 5;
        fx.Meta.Frames();
        Assert.False(fx.AnyTicketsSpent.Value);

        // Going from 5 to 4 counts as spending although 4 is still above the 3 loaded at the
        // start, so each value is compared with the one before it.
        fx.Tickets.Value = 4;
        fx.Meta.Frames();
        Assert.True(fx.AnyTicketsSpent.Value);

        fx.Tickets.Value = 9;
        fx.Meta.Frames();
        Assert.True(fx.AnyTicketsSpent.Value);
    }

    [Fact]
    public void A_tickets_change_in_the_first_frame_is_ignored_and_the_start_balance_is_compared_next()
    {
        var fx = new CurrenciesFixture();
        fx.Tickets.Serialized_Load("3");
        // SystemsInitialized is invoked directly in place of Start, so no frame has run yet when
        // the tickets change.
        fx.Meta.SystemsInitialized.Invoke();

        fx.Tickets.Value = 4;
        fx.Meta.Frames(2);
        Assert.True(fx.Handler.SystemsInitialized);

        // The ignored 4 never became the value to compare with. That is still the loaded 3, so 3
        // is no drop and only the later 2 sets the flag.
        fx.Tickets.Value = 3;
        fx.Meta.Frames();
        Assert.False(fx.AnyTicketsSpent.Value);

        fx.Tickets.Value = 2;
        fx.Meta.Frames();
        Assert.True(fx.AnyTicketsSpent.Value);
    }

    [Fact]
    public void Multipliers_are_1_while_leagues_are_off_and_the_current_rooms_while_on()
    {
        var leagues = TestRecords.Leagues(TestRecords.League(1, 1, 100, 1, 5));
        leagues.Leagues[0].Rooms[1].SpadesMultiplierCasual = 3;
        leagues.Leagues[0].Rooms[1].SpadesMultiplierShop = 4;
        var fx = new CurrenciesFixture(leagues);
        // Level 6 opens the second room, which needs level 5, so the multipliers set on Rooms[1]
        // apply.
        fx.Meta.Xp.Level.Value = 6;

        Assert.Equal((3, 4), (fx.Handler.SpadesMultiplier, fx.Handler.SpadesShopMultiplier));

        fx.Meta.LeaguesData.Value.Active = false;
        Assert.Equal((1, 1), (fx.Handler.SpadesMultiplier, fx.Handler.SpadesShopMultiplier));
    }
}

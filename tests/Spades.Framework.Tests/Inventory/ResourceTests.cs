/*
 * Checks the balance rules of int and long resources and the analytics events they send. A change
 * to a balance takes effect during the call, while its event goes out in a later frame, so tests
 * advance frames before they read analytics. The int resource also reports the player's level,
 * which it asks for through the facade, so tests that expect its events register a LevelAnswer
 * first. The last tests cover start amounts, saved balances and buying one currency with another.
 */
using Spades.Framework.Bus;
using Spades.Framework.Events;
using Spades.Framework.Inventory;
using Spades.Framework.Storage;
using Spades.Framework.Tests.Support;
using Spades.Framework.Variables;

namespace Spades.Framework.Tests.Inventory;

public sealed class ResourceTests
{
    private readonly FrameworkFixture _fx = new();

    private Resource Tickets(int balance)
    {
        var tickets = new Resource(_fx.Dispatcher, _fx.Facade, "PlayerData_Tickets") { LocalizationKey = "tickets" };
        // Setting Value directly sends no event, so the starting balance does not show up among
        // the events a test counts.
        tickets.Value = balance;
        return tickets;
    }

    private Resource_Long Spades(long balance)
    {
        var spades = new Resource_Long(_fx.Dispatcher, _fx.Facade, "PlayerData_Spades") { LocalizationKey = "spades" };
        spades.Value = balance;
        return spades;
    }

    /// <summary>
    /// Flattens an event into its name followed by name=value texts, so that a whole event,
    /// including the order of its parameters, can be compared as one array.
    /// </summary>
    private static string[] Row((string Name, Parameter[] Parameters) e) =>
        [e.Name, .. e.Parameters.Select(p => $"{p.ParameterName}={p.ValueText}")];

    /// <summary>
    /// Spending the exact balance works and leaves 0, one more is refused, and a negative amount is
    /// refused instead of adding to the balance. Spending 0 succeeds and is still reported.
    /// </summary>
    [Theory]
    [InlineData(50, 50, true, 0)]
    [InlineData(50, 51, false, 50)]
    [InlineData(50, 0, true, 50)]
    [InlineData(50, -1, false, 50)]
    public void A_spend_succeeds_up_to_the_balance_and_never_below_zero(int balance, int amount, bool spent, int left)
    {
        _fx.Facade.AddSystem(new LevelAnswer(1));
        var tickets = Tickets(balance);
        var spades = Spades(balance);

        Assert.Equal(spent, tickets.TrySpend(amount, "entry"));
        Assert.Equal(spent, spades.TrySpend(amount, "entry"));
        _fx.Frames(1);

        Assert.Equal(left, tickets.Value);
        Assert.Equal(left, spades.Value);
        // Each successful spend gives two events, one from each resource; a refused spend gives
        // none.
        Assert.Equal(spent ? 2 : 0, _fx.Analytics.Named("resource_sink").Count());
    }

    [Fact]
    public void Award_and_spend_report_the_balances_in_order_with_the_values_of_the_call()
    {
        _fx.Facade.AddSystem(new LevelAnswer(7));
        var spades = Spades(100);
        var tickets = Tickets(100);

        spades.Award(25, "free_gift");
        spades.TrySpend(30, "unlock_theme");
        tickets.Award(25, "free_gift");
        // Nothing has been sent yet, although the three calls have already changed the balances.
        Assert.Empty(_fx.Analytics.Events);
        _fx.Frames(1);

        // Each row keeps the balances from the moment of its call: the award goes from 100 to 125
        // and the spend from 125 to 95, even though both are sent later. Only the int resource
        // adds the level.
        Assert.Equal(
        [
            ["resource_source", "currency=spades", "balance=125", "amount=25", "pre_sink_balance=100", "source=free_gift"],
            ["resource_sink", "currency=spades", "balance=95", "amount=30", "pre_sink_balance=125", "source=unlock_theme"],
            ["resource_source", "currency=tickets", "balance=125", "amount=25", "pre_sink_balance=100", "source=free_gift", "level=7"],
        ], _fx.Analytics.Events.Select(Row).ToArray());
        Assert.Equal(ParameterType.Long, _fx.Analytics.Events[0].Parameters[1].ParameterType);
    }

    [Fact]
    public void Extra_parameters_follow_their_kinds_and_unnamed_or_unbound_ones_are_skipped()
    {
        var room = new StringVariable(_fx.Dispatcher, "room", "2-3");
        var streak = new IntVariable(_fx.Dispatcher, "streak", 4);
        var ratio = new DoubleVariable(_fx.Dispatcher, "ratio", 0.5);
        // Six entries go in and four come out: the one with an empty name and the one without a
        // variable are skipped, and the others keep their order.
        var extra = new AdditionalAnalyticsData()
            .Add("room", new DisplayVariableData(ParameterType.String, room))
            .Add("", new DisplayVariableData(ParameterType.Long, streak))
            .Add("streak", new DisplayVariableData(ParameterType.Long, streak))
            .Add("unbound", new DisplayVariableData(ParameterType.Long, null))
            .Add("ratio", new DisplayVariableData(ParameterType.Double, ratio))
            .Add("not_a_number", new DisplayVariableData(ParameterType.Long, room));
        var spades = new Resource_Long(_fx.Dispatcher, _fx.Facade, "PlayerData_Spades") { LocalizationKey = "spades", AdditionalAnalyticsData = extra };

        spades.Award(5, "win");
        _fx.Frames(1);

        // The first six items are the event name and the five standard parameters. The text "2-3"
        // is not a whole number, so it is reported as 0 when asked for as a long.
        Assert.Equal(["room=2-3", "streak=4", "ratio=0.5", "not_a_number=0"], Row(_fx.Analytics.Events.Single()).Skip(6));
    }

    [Fact]
    public void Asking_extra_data_for_another_kind_logs_and_gives_the_marker_values()
    {
        // The declared kind decides, not the variable behind it: the variable holds 3, but the
        // data is declared as a string, so the numeric getters give -1.
        var data = new DisplayVariableData(ParameterType.String, new IntVariable(_fx.Dispatcher, "x", 3));

        Assert.Equal(-1, data.GetLongValue());
        Assert.Equal(-1.0, data.GetDoubleValue());
        Assert.True(_fx.Logs.Contains("CheckCastType - desiredType: Long != selectedType: String"));
    }

    [Fact]
    public void A_failing_event_is_logged_and_the_change_stands()
    {
        // No LevelAnswer is registered here, so the event of the int resource cannot be built.
        // Award still returns true and the balance stays at 15.
        var tickets = Tickets(10);

        Assert.True(tickets.Award(5, "shop"));
        _fx.Frames(2);

        Assert.Equal(15, tickets.Value);
        Assert.Empty(_fx.Analytics.Named("resource_source"));
        Assert.True(_fx.Logs.Contains("[Resource] - LocalizationKey: tickets - SendSourceEvent error: "));
    }

    [Fact]
    public void Negative_and_overflowing_awards_are_refused_and_silent_reporting_sends_nothing()
    {
        _fx.Facade.AddSystem(new LevelAnswer(1));
        // Both balances sit 5 below the largest value of their type, so an award of 6 would
        // overflow and is refused whole, while 5 lands exactly on the maximum.
        var tickets = Tickets(int.MaxValue - 5);
        var spades = Spades(long.MaxValue - 5);
        spades.AutoReportAnalyticsData = false;

        Assert.False(tickets.Award(6, "bug"));
        Assert.False(tickets.Award(-1, "bug"));
        Assert.True(tickets.Award(5, "ok"));
        Assert.False(spades.Award(6, "bug"));
        Assert.False(spades.TrySpend(-1, "bug"));
        Assert.True(spades.Award(5, "ok"));
        _fx.Frames(1);

        Assert.Equal(int.MaxValue, tickets.Value);
        Assert.Equal(long.MaxValue, spades.Value);
        // Three awards and one spend were refused and the long resource is silent, so the single
        // event left is the ticket award; index 4 is its source.
        Assert.Equal("ok", _fx.Analytics.Events.Single().Parameters[4].ValueText);
    }

    [Theory]
    [InlineData(false, 250, 250)]
    [InlineData(true, 40, 10)]
    public void A_new_player_gets_the_start_amount_and_a_saved_one_keeps_the_balance(bool saved, int tickets, long spades)
    {
        var store = new MemoryKeyValueStore();
        if (saved)
        {
            // This flag marks the player as already saved. Only tickets have a stored value, so
            // spades fall back to the default of 10 given to the constructor and do not get the
            // start amount of 250.
            store.SetString(StorageSystem.UsePlayerPrefsKey, "true");
            store.SetString("PlayerData_Tickets", "40");
        }
        var systemsInitialized = new SimpleEvent();
        var start = new IntVariable(_fx.Dispatcher, "start_amount", 250);
        var config = new KorimboGameConfig_Storage();
        var storage = new StorageSystem(config, store, _fx.Host.Loop);
        var ticketsResource = new Resource_SoftCurrency(_fx.Dispatcher, _fx.Facade, "PlayerData_Tickets", 10, systemsInitialized, storage, start);
        var spadesResource = new Resource_HardCurrency_Long(_fx.Dispatcher, _fx.Facade, "PlayerData_Spades", 10, systemsInitialized, storage, start);
        config.GameData.Add(new KorimboGameData("player", [ticketsResource, spadesResource]));
        // The order matters: the resources are enabled first, then storage loads, and only then is
        // systemsInitialized raised, when it is known whether the player is new.
        ticketsResource.Enable();
        spadesResource.Enable();

        storage.Initialize();
        systemsInitialized.Invoke();

        Assert.Equal(tickets, ticketsResource.Value);
        Assert.Equal(spades, spadesResource.Value);
    }

    [Fact]
    public void Tickets_bought_with_spades_cost_the_price_per_unit()
    {
        _fx.Facade.AddSystem(new LevelAnswer(1));
        var spades = new Resource_HardCurrency(_fx.Dispatcher, _fx.Facade, "PlayerData_SpadesOld", 0, null, null, null);
        spades.Value = 100;
        // The spades resource is passed in as the currency to pay with, at 30 per ticket: 3
        // tickets cost 90 of the 100 and leave 10, while 4 would cost 120.
        var tickets = new Resource_SoftCurrency(_fx.Dispatcher, _fx.Facade, "PlayerData_Tickets", 0, null, null, null, spades, cost: 30);

        Assert.True(tickets.CanConvertFromHardCurrency(3));
        Assert.False(tickets.CanConvertFromHardCurrency(4));
        // The refused purchase runs before the good one, so the final balances also show that it
        // took nothing.
        Assert.False(tickets.TryConvertFromHardCurrency(4));
        Assert.True(tickets.TryConvertFromHardCurrency(3));
        _fx.Frames(1);

        Assert.Equal(10, spades.Value);
        Assert.Equal(3, tickets.Value);
        Assert.True(spades.IsHardCurrency);
        Assert.False(tickets.IsHardCurrency);
    }
}

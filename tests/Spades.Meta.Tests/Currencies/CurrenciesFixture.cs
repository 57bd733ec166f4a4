/*
 * Builds a CurrenciesHandler over real resource variables that share one MetaFixture's dispatcher,
 * facade, leagues and scheduler. Construction and start-up are separate steps, so a test can load
 * saved balances in between and then call Start, which starts the meta fixture and returns this
 * object for chaining. Events reads back, by name, what the shared analytics recorded.
 */
using Spades.Framework.Inventory;
using Spades.Framework.Variables;
using Spades.Meta.Currencies;
using Spades.Meta.Leagues;
using Spades.Meta.Tests.Support;

namespace Spades.Meta.Tests.Currencies;

/// <summary>Both currencies and the old 32-bit spades on the meta fixture, before start-up.</summary>
internal sealed class CurrenciesFixture
{
    public CurrenciesFixture(LeaguesData? leagues = null)
    {
        Meta = new MetaFixture(TestRecords.LinearXp(), leagues);
        var d = Meta.Dispatcher;
        var facade = Meta.Facade;
        OldSpades = new Resource_HardCurrency(d, facade, "Coins", 0, null, null, null) { LocalizationKey = "spades" };
        Spades = new Resource_HardCurrency_Long(d, facade, "PlayerData_Spades", 0, null, null, null) { LocalizationKey = "spades" };
        Tickets = new Resource_SoftCurrency(d, facade, "PlayerData_Tickets", 0, null, null, null) { LocalizationKey = "tickets" };
        AnyTicketsSpent = new BoolVariable(d, "PlayerData_AnyTicketsSpent");
        Handler = new CurrenciesHandler(OldSpades, Spades, Tickets, AnyTicketsSpent, Meta.Leagues, Meta.SystemsInitialized, Meta.Scheduler);
        // Enabled here and not in Start, so the handler already listens when a test invokes
        // SystemsInitialized by itself.
        Handler.Enable();
    }

    public MetaFixture Meta { get; }
    public Resource_HardCurrency OldSpades { get; }
    public Resource_HardCurrency_Long Spades { get; }
    public Resource_SoftCurrency Tickets { get; }
    public BoolVariable AnyTicketsSpent { get; }
    public CurrenciesHandler Handler { get; }

    public IEnumerable<(string Name, Framework.Bus.Parameter[] Parameters)> Events(string name) => Meta.Analytics.Named(name);

    public CurrenciesFixture Start()
    {
        Meta.Start();
        return this;
    }
}

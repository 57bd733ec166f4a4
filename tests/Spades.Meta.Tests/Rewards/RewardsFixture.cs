/*
 * Wires a RewardsHandler to real currencies, leagues, XP, configuration and free-gift parts, all
 * sharing the dispatcher, facade and clocks of one MetaFixture. The constructor builds and enables
 * the parts in dependency order but does not start them. A test may then change variables or
 * attach listeners before calling Start, which loads the store, if one was given, and raises
 * systems-initialized. Frames moves the scheduled work on, and Sources reads back the reported
 * grants.
 */
using Spades.Framework.Inventory;
using Spades.Framework.Storage;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Meta.Currencies;
using Spades.Meta.Leagues;
using Spades.Meta.Records;
using Spades.Meta.Rewards;
using Spades.Meta.Stats;
using Spades.Meta.Tests.Support;
using Spades.Meta.Xp;

namespace Spades.Meta.Tests.Rewards;

/// <summary>The rewards service over real currencies, XP and leagues on the headless meta fixture.</summary>
internal sealed class RewardsFixture
{
    /// <summary>
    /// The optional records stand for the built-in values, and null picks a default one. Tests that
    /// depend on ticket payouts should set eventsHub and ticketsFrequency themselves, because the
    /// defaults already allow a ticket.
    /// </summary>
    public RewardsFixture(SpadesRewards? spadesRewards = null, LeaguesData? leagues = null, bool eventsHub = true,
        int ticketsFrequency = 3, bool roundRewards = true, FreeGiftData? freeGift = null, IKeyValueStore? store = null)
    {
        // Leagues off unless a test gives its own record.
        Meta = new MetaFixture(TestRecords.Xp(), leagues ?? new LeaguesData());
        var d = Meta.Dispatcher;
        var facade = Meta.Facade;
        // The level is read through a lambda at the time of the question, so the answer follows XP
        // gained later in the test.
        facade.AddSystem(new CurrentLevelAnswer(() => Meta.XpHandler.Level));
        var oldSpades = new Resource_HardCurrency(d, facade, "Coins", 0, null, null, null) { LocalizationKey = "spades" };
        Spades = new Resource_HardCurrency_Long(d, facade, "PlayerData_Spades", 0, null, null, null) { LocalizationKey = "spades" };
        Tickets = new Resource_SoftCurrency(d, facade, "PlayerData_Tickets", 0, null, null, null) { LocalizationKey = "tickets" };
        Currencies = new CurrenciesHandler(oldSpades, Spades, Tickets, new BoolVariable(d, "PlayerData_AnyTicketsSpent"), Meta.Leagues,
            Meta.SystemsInitialized, Meta.Scheduler);
        Currencies.Enable();

        Stats = new StatsDataVariable(d, Meta.SystemsInitialized);
        EventsHub = new EventsHubDataVariable_Configurable(d, Meta.Feed, new EventsHubData { Enabled = eventsHub });
        EventsHub.Enable();
        Config = new RewardsConfig(d, Meta.Feed, Meta.Leagues, spadesRewards ?? new SpadesRewards(), freeGift ?? new FreeGiftData(),
            ticketsFrequency, roundRewards);
        // The variables are enabled before Values and the handler are built on them.
        foreach (var variable in Config.All) variable.Enable();

        Variables = new RewardsVariables(d);
        Values = new RewardValues(Config, Meta.XpHandler, Stats, EventsHub);
        Blockers = new TestBlockers(Meta.Host.Clock);
        Ui = new UISystem(new KorimboGameConfig_UI(), facade, Meta.Scheduler);
        Counters = new RewardCounters(Currencies, Spades, Tickets);
        var wait = new LevelUpRewardsWait(Meta.XpHandler, Ui, Blockers, Meta.Scheduler);
        FreeGift = new FreeGiftNotification(Meta.Notifications, Config.FreeGiftData, Variables.FreeGiftClaimedDateTime, Meta.Clock, facade);
        // Animations and Catalog can be passed here because property initializers run before the
        // constructor body. Both start empty, so tests add their listeners and items to the same
        // instances the handler holds.
        Handler = new RewardsHandler(Meta.XpHandler, Blockers, Currencies, Variables, Values, Animations, Counters, Catalog, wait,
            FreeGift, Meta.SystemsInitialized);
        Handler.Enable();

        // Player and Storage stay null without a store. With one, the saved set is spades,
        // tickets, the reward variables and XP; statistics and configuration are not part of it.
        if (store is not null)
        {
            Player = new KorimboGameData("player", [Spades, Tickets, .. Variables.All, .. Meta.Xp.All]);
            Storage = new StorageSystem(new KorimboGameConfig_Storage { GameData = [Player] }, store, Meta.Host.Loop);
        }
    }

    public MetaFixture Meta { get; }
    public Resource_HardCurrency_Long Spades { get; }
    public Resource_SoftCurrency Tickets { get; }
    public CurrenciesHandler Currencies { get; }
    public StatsDataVariable Stats { get; }
    public EventsHubDataVariable_Configurable EventsHub { get; }
    public RewardsConfig Config { get; }
    public RewardsVariables Variables { get; }
    public RewardValues Values { get; }
    public TestBlockers Blockers { get; }
    public UISystem Ui { get; }
    public RewardCounters Counters { get; }
    public RewardAnimationEvents Animations { get; } = new();
    public ItemCatalog Catalog { get; } = new();
    public FreeGiftNotification FreeGift { get; }
    public RewardsHandler Handler { get; }
    public KorimboGameData? Player { get; }
    public StorageSystem? Storage { get; }

    /// <summary>Loads the store when there is one, then raises systems-initialized.</summary>
    public RewardsFixture Start()
    {
        // Loading comes before Meta.Start so that code reacting to systems-initialized sees the
        // stored values and not the defaults.
        Storage?.Initialize();
        Meta.Start();
        return this;
    }

    public void Frames(int count = 1) => Meta.Frames(count);

    /// <summary>
    /// Filters the recorded analytics by event name on each read, so read it after Frames has run.
    /// </summary>
    public IEnumerable<(string Name, Framework.Bus.Parameter[] Parameters)> Sources => Meta.Analytics.Named("resource_source");
}

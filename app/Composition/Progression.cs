using Spades.Framework.Bus;
using Spades.Framework.Device;
using Spades.Framework.Events;
using Spades.Framework.Inventory;
using Spades.Framework.Storage;
using Spades.Framework.Variables;
using Spades.Meta.Currencies;
using Spades.Meta.Features;
using Spades.Meta.Leagues;
using Spades.Meta.Stats;
using Spades.Meta.Xp;

namespace Spades.App.Composition;

/// <summary>
/// The player's progress and economy: experience and levels, leagues, statistics, both currencies
/// and feature gating. Each service does its start-up step on systems-initialized once enabled.
/// </summary>
public sealed class Progression
{
    public const string SpadesKey = "PlayerData_Spades";
    public const string OldSpadesKey = "PlayerData_Coins";
    public const string TicketsKey = "PlayerData_Tickets";
    public const string AnyTicketsSpentKey = "PlayerData_AnyTicketsSpent";

    /// <summary>The key under which an older version kept the 32-bit spades balance.</summary>
    public const string OlderVersionSpadesKey = "Coins";

    public Progression(FrameServices frame, RemoteRecords records, XpVariables xp, StorageSystem storage,
        LocalNotifSystem notifications, SimpleEvent systemsInitialized, ILevelUpState levelUpState,
        ITutorialProgress tutorials, IEnumerable<int> levelMilestones)
    {
        var dispatcher = frame.Dispatcher;
        var facade = frame.Facade;
        Xp = xp;
        Leagues = new LeaguesVariables(dispatcher);
        Stats = new StatsDataVariable(dispatcher, systemsInitialized);

        // The old balance gets no start amount of its own, or a new player would be paid twice;
        // it only imports an older version's balance, which the currencies then move over.
        OldSpades = new Resource_HardCurrency(dispatcher, facade, OldSpadesKey, 0, null, null, null)
        {
            LocalizationKey = "spades",
            Migrator = PreferenceMigrators.MigrateInt(storage.Store),
            MigrationKey = OlderVersionSpadesKey,
        };
        Spades = new Resource_HardCurrency_Long(dispatcher, facade, SpadesKey, 0, systemsInitialized, storage, records.SpadesStart)
        {
            LocalizationKey = "spades",
            Image = "spade",
        };
        Tickets = new Resource_SoftCurrency(dispatcher, facade, TicketsKey, 0, systemsInitialized, storage, records.TicketsStart)
        {
            LocalizationKey = "tickets",
            Image = "ticket",
        };
        AnyTicketsSpent = new BoolVariable(dispatcher, AnyTicketsSpentKey);

        LeaguesHandler = new LeaguesHandler(records.Leagues, Leagues, xp, records.Xp, tutorials, notifications, facade,
            systemsInitialized, frame.Scheduler, frame.WallClock, frame.Random);
        XpHandler = new XpHandler(LeaguesHandler, new LevelMilestones(facade, levelMilestones), xp, records.Xp, levelUpState,
            systemsInitialized, frame.Scheduler, frame.WallClock);
        Currencies = new CurrenciesHandler(OldSpades, Spades, Tickets, AnyTicketsSpent, LeaguesHandler, systemsInitialized, frame.Scheduler);
        Features = new FeaturesHandler(XpHandler, LeaguesHandler, records.TournamentsActive, records.TournamentsUnlockLevel,
            records.Jokers, records.JokerJokerDeuce, records.JokerJokerDeuceDeuce, records.Solo,
            records.EpicRacesActive, records.EpicRacesUnlockLevel, records.EventsHub);
    }

    public XpVariables Xp { get; }
    public LeaguesVariables Leagues { get; }
    public StatsDataVariable Stats { get; }
    public Resource_HardCurrency OldSpades { get; }
    public Resource_HardCurrency_Long Spades { get; }
    public Resource_SoftCurrency Tickets { get; }
    public BoolVariable AnyTicketsSpent { get; }

    public LeaguesHandler LeaguesHandler { get; }
    public XpHandler XpHandler { get; }
    public CurrenciesHandler Currencies { get; }
    public FeaturesHandler Features { get; }

    public IEnumerable<ISerialized> Persisted =>
        [.. Xp.All, .. Leagues.All, Stats, OldSpades, Spades, Tickets, AnyTicketsSpent];

    /// <summary>
    /// Joins systems-initialized in the order the steps must run there: the start balances before
    /// the currencies note the tickets balance, the leagues' clock before the XP recalculation.
    /// </summary>
    public void Enable()
    {
        Stats.Enable();
        Spades.Enable();
        Tickets.Enable();
        LeaguesHandler.Enable();
        XpHandler.Enable();
        Currencies.Enable();
    }
}

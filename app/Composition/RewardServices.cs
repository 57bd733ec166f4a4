using Spades.Framework.Device;
using Spades.Framework.Events;
using Spades.Framework.Inventory;
using Spades.Framework.Variables;
using Spades.Framework.UI;
using Spades.Meta.Rewards;

namespace Spades.App.Composition;

/// <summary>
/// The service that pays the player, with its remote records, persisted totals, shown counters and
/// the free gift notification. The fly-ins join with the screens that have counters; until then an
/// animated award completes at once.
/// </summary>
public sealed class RewardServices
{
    public RewardServices(FrameServices frame, RemoteRecords records, Progression progression, UISystem ui, IInputBlockers blockers,
        LocalNotifSystem notifications, ItemCatalog items, SimpleEvent systemsInitialized)
    {
        var dispatcher = frame.Dispatcher;

        // Built after the leagues, which the spades table reads; remote configuration is created after this.
        // One round rewards' switch: the round result reads it, the reward values too.
        Config = RewardsConfig.FromBuiltIn(dispatcher, records.Feed, progression.LeaguesHandler, records.MatchScreens.RoundRewardsEnabled);
        records.Include(Config.All);

        Variables = new RewardsVariables(dispatcher);
        Values = new RewardValues(Config, progression.XpHandler, progression.Stats, records.EventsHub);
        Counters = new RewardCounters(progression.Currencies, progression.Spades, progression.Tickets);
        var levelUpWait = new LevelUpRewardsWait(progression.XpHandler, ui, blockers, frame.Scheduler);
        var freeGift = new FreeGiftNotification(notifications, Config.FreeGiftData, Variables.FreeGiftClaimedDateTime, frame.WallClock, frame.Facade);
        Handler = new RewardsHandler(progression.XpHandler, blockers, progression.Currencies, Variables, Values, Animations, Counters,
            items, levelUpWait, freeGift, systemsInitialized);
    }

    public RewardsConfig Config { get; }
    public RewardsVariables Variables { get; }
    public RewardValues Values { get; }
    public RewardAnimationEvents Animations { get; } = new();
    public RewardCounters Counters { get; }
    public RewardsHandler Handler { get; }

    public IEnumerable<ISerialized> Persisted => Variables.All;

    public void Enable() => Handler.Enable();
}

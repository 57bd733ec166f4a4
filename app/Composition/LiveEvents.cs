/*
 * Builds the trophy collection, the epic race and the tournaments in one constructor and exposes
 * the finished objects as read-only properties. For each event the constructor makes a record set
 * on the shared feed, adds it to the remote records, creates the event's variables, and then
 * builds the system on top of them. Both event systems receive the same trophy collection, which
 * ties them together. After construction the owner saves and restores through Persisted, sets
 * start-up order through Systems and DependOn, and calls Enable to switch the events on.
 */
using Spades.Engine.Persistence;
using Spades.Events.EpicRaces;
using Spades.Events.EpicRaces.Game;
using Spades.Events.Tournaments;
using Spades.Events.Trophies;
using Spades.Framework.Device;
using Spades.Framework.Inventory;
using Spades.Framework.Players;
using Spades.Framework.Remote;
using Spades.Framework.Systems;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Meta.Features;
using Spades.Services.Ads;

namespace Spades.App.Composition;

/// <summary>
/// The live events: the trophy collection, the epic race (with its booster) and the tournaments.
/// Built before remote configuration is created, so that their records are fed with the others;
/// the trophy collection starts first, as both events register their trophy providers with it.
/// </summary>
public sealed class LiveEvents
{
    /// <summary>
    /// The order of assignments matters: later lines pass earlier properties by value, so a line
    /// moved above the one that fills its property would hand over null.
    /// </summary>
    public LiveEvents(FrameServices frame, RemoteRecords records, IntVariable level, DeviceServices device, ItemCatalog items,
        RewardedAdsHandler rewardedAds, UISystem uiSystem, FeaturesHandler features, BoardDataVariable board)
    {
        var dispatcher = frame.Dispatcher;
        RaceTrophies = new EpicRaceTrophies();
        TournamentTrophies = new TournamentTrophies();
        // Copies the race's trophies and then the tournaments' into one list. The data variable
        // and the trophy system below share this one definitions object.
        TrophyDefinitions = new GameConfig_Trophies { Trophies = [.. RaceTrophies.All, .. TournamentTrophies.All] };
        TrophiesData = new TrophiesDataVariable(dispatcher, TrophyDefinitions);
        Trophies = new TrophiesSystem(TrophyDefinitions, TrophiesData);

        RaceRecords = new EpicRaceRecords(dispatcher, records.Feed, records.EpicRacesActive, records.EpicRacesUnlockLevel);
        records.Include(RaceRecords.All);
        RaceVariables = new EpicRaceVariables(dispatcher, device.TimeUpdater, frame.WallClock);
        // The unlock condition pairs the player's level with the remote unlock level. The score
        // condition gets a lambda, so it reads the race data each time it asks, not the value held
        // at construction.
        EpicRaces = new EpicRacesSystem(new GameConfig_EpicRaces
        {
            Records = RaceRecords,
            UnlockCondition = new EpicRaceUnlockCondition(level, RaceRecords.EpicRaceUnlockLevel),
            MultiplePlayersLoaderEpicRace = new MultiplePlayersLoader(device.Players),
            UseConditionForIncrementScore = true,
            ShouldIncrementScoreCondition = new Condition_EpicRaceShouldIncrementScore(() => RaceVariables.Data.Value),
        }, RaceVariables, Trophies, RaceTrophies, device.Notifications, frame.Facade, frame.Scheduler, frame.WallClock, frame.Random);
        Booster = new EpicRaceBooster(EpicRaces, rewardedAds, items, uiSystem);

        // The game's side: the nodes a finished game is worth, and the rank home shows.
        WinLose = new WinLoseDataVariable_Configurable(dispatcher, records.Feed, new WinLoseData { Win = DefaultWinDivisor, Lose = DefaultLoseDivisor });
        TicketsCost = new IntVariable_Configurable(dispatcher, records.Feed, TicketsCostKey, DefaultTicketsCost);
        AdRequired = new BoolVariable_Configurable(dispatcher, records.Feed, AdRequiredKey, true);
        // These three values are created outside RaceRecords, so including RaceRecords.All above
        // does not cover them.
        records.Include([WinLose, TicketsCost, AdRequired]);
        LatestRank = new IntVariable(dispatcher, "PlayerData_EpicRaceLatestRank");
        LatestRankDifference = new IntVariable(dispatcher, "PlayerData_EpicRaceLatestRankDifference");
        // Shares the two rank variables with whoever reads them from this class; both are also
        // listed in Persisted.
        RaceHandler = new EpicRacesHandler(EpicRaces, features, LatestRank, LatestRankDifference, board, WinLose);

        TournamentRecords = new TournamentRecords(dispatcher, records.Feed, records.TournamentsActive, records.Tournaments);
        records.Include(TournamentRecords.All);
        TournamentVariables = new TournamentVariables(dispatcher, device.TimeUpdater, frame.WallClock);
        // Takes the same TournamentTrophies instance whose trophies went into the shared
        // definitions, so the two agree.
        Tournaments = new TournamentsSystem(new GameConfig_Tournaments(), TournamentRecords, TournamentVariables, Trophies,
            TournamentTrophies, device.Notifications, new PlayersLoaderProfiles(device.Players), frame.Facade, frame.Scheduler,
            frame.WallClock, frame.Random);
    }

    public const string TicketsCostKey = "epic_races_tickets_cost";
    public const string AdRequiredKey = "epic_races_ad_required";
    public const int DefaultTicketsCost = 1;
    public const int DefaultWinDivisor = 50;
    public const int DefaultLoseDivisor = 100;

    public EpicRaceTrophies RaceTrophies { get; }
    public TournamentTrophies TournamentTrophies { get; }
    public GameConfig_Trophies TrophyDefinitions { get; }
    public TrophiesDataVariable TrophiesData { get; }
    public TrophiesSystem Trophies { get; }

    public EpicRaceRecords RaceRecords { get; }
    public EpicRaceVariables RaceVariables { get; }
    public EpicRacesSystem EpicRaces { get; }
    public EpicRaceBooster Booster { get; }
    public WinLoseDataVariable_Configurable WinLose { get; }
    public IntVariable_Configurable TicketsCost { get; }
    public BoolVariable_Configurable AdRequired { get; }
    public IntVariable LatestRank { get; }
    public IntVariable LatestRankDifference { get; }
    public EpicRacesHandler RaceHandler { get; }

    public TournamentRecords TournamentRecords { get; }
    public TournamentVariables TournamentVariables { get; }
    public TournamentsSystem Tournaments { get; }

    /// <summary>
    /// Lists player state only. The remote-fed values, such as the ticket cost and the win and lose
    /// numbers, are left out because they come from the feed. A new variable that must survive a
    /// restart has to be added here.
    /// </summary>
    public IEnumerable<ISerialized> Persisted =>
        [TrophiesData, .. RaceVariables.All, LatestRank, LatestRankDifference, .. TournamentVariables.All];

    /// <summary>In start-up order: the collection before the events that register with it.</summary>
    public IEnumerable<_KorimboSystem> Systems => [Trophies, EpicRaces, Tournaments];

    /// <summary>Both events read stored state and remote values while starting.</summary>
    public void DependOn(params _KorimboSystem[] systems)
    {
        // Appends the given systems to all three, so two arguments make six additions and no
        // arguments change nothing. Passing one of these three would make it depend on itself.
        foreach (var system in Systems) system.Dependencies.AddRange(systems);
    }

    public void Enable()
    {
        // The race system is enabled before the handler that was built around it.
        EpicRaces.Enable();
        RaceHandler.Enable();
        Tournaments.Enable();
    }
}

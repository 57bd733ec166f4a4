using System.Text.Json;
using Spades.Engine.Deck;
using Spades.Engine.Difficulty;
using Spades.Engine.Simulation;
using Spades.Framework.Remote;
using Spades.Framework.Runtime;
using Spades.Match.Gameplay;
using Spades.Match.Online;
using Spades.Meta.Features;
using Spades.Meta.Leagues;
using Spades.Meta.Records;
using Spades.Meta.Themes;
using Spades.Meta.Tournaments;
using Spades.Meta.Xp;
using Spades.Platform.Logging;
using Spades.Table.Match;
using Spades.Table.PowerUp;

using Spades.Frontend.Settings;

namespace Spades.App.Composition;

/// <summary>
/// Every remote-configurable variable with its built-in default, and the remote-configuration
/// service that feeds them. Each remote key is the variable's storage key.
/// </summary>
public sealed class RemoteRecords
{
    public const string TournamentsActiveKey = "tournaments_active";
    public const string TournamentsUnlockLevelKey = "tournaments_unlock_level";
    public const string EpicRacesActiveKey = "epic_races_active";
    public const string EpicRacesUnlockLevelKey = "epic_races_unlock_level";
    public const string SpadesStartKey = "spades_start";
    public const string TicketsStartKey = "tickets_start";
    public const string FreeSpadesRewardKey = "free_spades_reward";
    public const string LevelUpSpadesRewardKey = "level_up_spades_reward";
    public const string HomeScreenLaunchKey = "home_screen_launch";
    public const string MusicInGameplayKey = "music_in_gameplay";
    public const string SpecialTablesOrderKey = "special_tables_order";

    public const int DefaultTournamentsUnlockLevel = 8;
    public const int DefaultEpicRacesUnlockLevel = 10;
    public const int DefaultSpadesStart = 500;
    public const int DefaultTicketsStart = 3;
    public const int DefaultFreeSpadesReward = 50;
    public const int DefaultLevelUpSpadesReward = 100;

    /// <summary>A new player plays a first casual game at once rather than landing on home.</summary>
    public const bool DefaultHomeScreenLaunch = false;

    /// <summary>The music rests while a match is played.</summary>
    public const bool DefaultMusicInGameplay = false;

    public static readonly string[] DefaultSpecialTablesOrder = ["Jokers", "JokerJokerDeuce", "JokerJokerDeuceDeuce", "Solo"];

    private const string Channel = LogChannels.Core;

    private readonly List<IConfigurableVariable> _all;
    private bool _systemCreated;

    public RemoteRecords(Dispatcher dispatcher, RemoteConfigFeed feed, string assetsFolder)
    {
        Feed = feed;

        // Engine: the bots, their difficulty and the arranged early rounds.
        FirstRounds = new FirstRoundsDataVariable_Configurable(dispatcher, feed, LoadFirstRounds(assetsFolder));
        AiData = new AiDataVariable_Configurable(dispatcher, feed);
        OpponentsDifficulty = new OpponentsDifficultyVariable_Configurable(dispatcher, feed);
        DynamicDifficulty = new DynamicDifficultySettings_Configurable(dispatcher, feed);
        BiddingSimulation = new BiddingSimulationDataVariable_Configurable(dispatcher, feed);

        // Progression: levels, leagues, features and offers.
        Xp = new XpDataVariable_Configurable(dispatcher, feed, BuiltInRecord.Load<XpData>(XpDataVariable_Configurable.DefaultFile));
        Leagues = new LeaguesDataVariable_Configurable(dispatcher, feed, BuiltInRecord.Load<LeaguesData>(LeaguesDataVariable_Configurable.DefaultFile));
        Jokers = SpecialTable(dispatcher, feed, JokersData_Configurable.JokersKey);
        JokerJokerDeuce = SpecialTable(dispatcher, feed, JokersData_Configurable.JokerJokerDeuceKey);
        JokerJokerDeuceDeuce = SpecialTable(dispatcher, feed, JokersData_Configurable.JokerJokerDeuceDeuceKey);
        Solo = SpecialTable(dispatcher, feed, JokersData_Configurable.SoloKey);
        EventsHub = new EventsHubDataVariable_Configurable(dispatcher, feed,
            BuiltInRecord.Load<EventsHubData>(EventsHubDataVariable_Configurable.DefaultFile));
        SpecialAdOffers = new SpecialAdOffersDataVariable_Configurable(dispatcher, feed,
            BuiltInRecord.Load<SpecialAdOffersData>(SpecialAdOffersDataVariable_Configurable.DefaultFile));
        TournamentsActive = new BoolVariable_Configurable(dispatcher, feed, TournamentsActiveKey, true);
        TournamentsUnlockLevel = new IntVariable_Configurable(dispatcher, feed, TournamentsUnlockLevelKey, DefaultTournamentsUnlockLevel);
        EpicRacesActive = new BoolVariable_Configurable(dispatcher, feed, EpicRacesActiveKey, true);
        EpicRacesUnlockLevel = new IntVariable_Configurable(dispatcher, feed, EpicRacesUnlockLevelKey, DefaultEpicRacesUnlockLevel);
        SpadesStart = new IntVariable_Configurable(dispatcher, feed, SpadesStartKey, DefaultSpadesStart);
        TicketsStart = new IntVariable_Configurable(dispatcher, feed, TicketsStartKey, DefaultTicketsStart);
        FreeSpadesReward = new IntVariable_Configurable(dispatcher, feed, FreeSpadesRewardKey, DefaultFreeSpadesReward);
        LevelUpSpadesReward = new IntVariable_Configurable(dispatcher, feed, LevelUpSpadesRewardKey, DefaultLevelUpSpadesReward);
        SettingsDefaults = new SettingsDefaultsVariable_Configurable(dispatcher, feed,
            FrontendRecordFile.Load<SettingsDefaults>(SettingsDefaultsVariable_Configurable.DefaultFile));
        CustomOnboarding = new CustomOnboardingDataVariable_Configurable(dispatcher, feed,
            FrontendRecordFile.Load<CustomOnboardingData>(CustomOnboardingDataVariable_Configurable.DefaultFile));

        // The front end: the first screen of a new player, the music in a match, the special tables' order.
        HomeScreenLaunch = new BoolVariable_Configurable(dispatcher, feed, HomeScreenLaunchKey, DefaultHomeScreenLaunch);
        MusicInGameplay = new BoolVariable_Configurable(dispatcher, feed, MusicInGameplayKey, DefaultMusicInGameplay);
        SpecialTablesOrder = new StringArrayVariable_Configurable(dispatcher, feed, SpecialTablesOrderKey, DefaultSpecialTablesOrder);

        // The match: resuming, the first dealer, prompts and the bots' bidding source.
        MatchDefaults = MatchDefaults.Load(assetsFolder);
        ResumeGameSeconds = new IntVariable_Configurable(dispatcher, feed, MatchDefaults.ResumeGameSecondsKey, MatchDefaults.ResumeGameSeconds);
        FirstDealer = new IntVariable_Configurable(dispatcher, feed, MatchDefaults.FirstDealerKey, MatchDefaults.FirstDealer);
        KnowHowToPlay = new BoolVariable_Configurable(dispatcher, feed, MatchDefaults.KnowHowToPlayKey, MatchDefaults.KnowHowToPlay);
        NewLeaguesDesign = new BoolVariable_Configurable(dispatcher, feed, MatchDefaults.NewLeaguesDesignKey, MatchDefaults.NewLeaguesDesign);
        ApplyBiddingSimulation = new BoolVariable_Configurable(dispatcher, feed, MatchDefaults.ApplyBiddingSimulationKey,
            MatchDefaults.ApplyBiddingSimulation);
        // The events hub's leagues tile: open the leagues popup (on) or slide the older leagues panel in.
        HubNewLeaguesDesign = new BoolVariable_Configurable(dispatcher, feed, HubNewLeaguesDesignKey, true);

        // The online-looking tables: turn lengths, the bots' thinking time, the pause rule.
        MultiplayerMode = new MultiplayerModeDataVariable_Configurable(dispatcher, feed, MultiplayerModeData.Load(assetsFolder));

        // Match screens: the first bid's allowed values and the round rewards' switch.
        MatchScreens = new MatchScreensConfig(dispatcher, feed);

        // Power-ups: their table and the two offer rules, from assets/match.
        PowerUps = new PowerUpsConfig(dispatcher, feed, assetsFolder);

        // Themes: the catalogue and the tournaments' prizes.
        Themes = new ThemesData_Configurable(dispatcher, feed, BuiltInRecord.Load<ThemesSet>(ThemesData_Configurable.DefaultFile));
        Tournaments = new TournamentsData_Configurable(dispatcher, feed, BuiltInRecord.Load<TournamentsConfig>(TournamentsData_Configurable.DefaultFile));

        _all =
        [
            FirstRounds, AiData, OpponentsDifficulty, DynamicDifficulty, BiddingSimulation,
            Xp, Leagues, Jokers, JokerJokerDeuce, JokerJokerDeuceDeuce, Solo, EventsHub, SpecialAdOffers,
            TournamentsActive, TournamentsUnlockLevel, EpicRacesActive, EpicRacesUnlockLevel, SpadesStart, TicketsStart,
            FreeSpadesReward, LevelUpSpadesReward,
            SettingsDefaults, CustomOnboarding, HomeScreenLaunch, MusicInGameplay, SpecialTablesOrder, Themes, Tournaments,
            ResumeGameSeconds, FirstDealer, KnowHowToPlay, NewLeaguesDesign, HubNewLeaguesDesign, ApplyBiddingSimulation, MultiplayerMode, .. MatchScreens.All,
            .. PowerUps.All,
        ];
    }

    public RemoteConfigFeed Feed { get; }

    public FirstRoundsDataVariable_Configurable FirstRounds { get; }
    public AiDataVariable_Configurable AiData { get; }
    public OpponentsDifficultyVariable_Configurable OpponentsDifficulty { get; }
    public DynamicDifficultySettings_Configurable DynamicDifficulty { get; }
    public BiddingSimulationDataVariable_Configurable BiddingSimulation { get; }

    public XpDataVariable_Configurable Xp { get; }
    public LeaguesDataVariable_Configurable Leagues { get; }
    public JokersData_Configurable Jokers { get; }
    public JokersData_Configurable JokerJokerDeuce { get; }
    public JokersData_Configurable JokerJokerDeuceDeuce { get; }
    public JokersData_Configurable Solo { get; }
    public EventsHubDataVariable_Configurable EventsHub { get; }
    public SpecialAdOffersDataVariable_Configurable SpecialAdOffers { get; }
    public BoolVariable_Configurable TournamentsActive { get; }
    public IntVariable_Configurable TournamentsUnlockLevel { get; }
    public BoolVariable_Configurable EpicRacesActive { get; }
    public IntVariable_Configurable EpicRacesUnlockLevel { get; }

    /// <summary>The spades a new player starts with.</summary>
    public IntVariable_Configurable SpadesStart { get; }

    /// <summary>The tickets a new player starts with.</summary>
    public IntVariable_Configurable TicketsStart { get; }

    /// <summary>The base spades of the free-spades button.</summary>
    public IntVariable_Configurable FreeSpadesReward { get; }

    /// <summary>The base spades of a level-up.</summary>
    public IntVariable_Configurable LevelUpSpadesReward { get; }

    public SettingsDefaultsVariable_Configurable SettingsDefaults { get; }
    public CustomOnboardingDataVariable_Configurable CustomOnboarding { get; }

    /// <summary>On: a new player lands on home; off: a first casual game starts at once.</summary>
    public BoolVariable_Configurable HomeScreenLaunch { get; }

    /// <summary>Off: the music is muted while a match is in progress.</summary>
    public BoolVariable_Configurable MusicInGameplay { get; }

    /// <summary>The special tables' tiles in this order (texts naming a game type).</summary>
    public StringArrayVariable_Configurable SpecialTablesOrder { get; }
    /// <summary>The built-in values of the match's remote records, read from assets/match.</summary>
    public MatchDefaults MatchDefaults { get; }

    /// <summary>Seconds after its last save during which an unfinished game is offered again.</summary>
    public IntVariable_Configurable ResumeGameSeconds { get; }

    /// <summary>The dealer seat of the player's very first round.</summary>
    public IntVariable_Configurable FirstDealer { get; }

    public BoolVariable_Configurable KnowHowToPlay { get; }
    public BoolVariable_Configurable NewLeaguesDesign { get; }

    public const string HubNewLeaguesDesignKey = "events_hub_new_leagues_design";
    public BoolVariable_Configurable HubNewLeaguesDesign { get; }

    /// <summary>The bots' bids, and the bid screen's suggestion, come from the bidding simulation.</summary>
    public BoolVariable_Configurable ApplyBiddingSimulation { get; }

    /// <summary>Turn lengths, the bots' thinking time and the pause rule of the online-looking tables.</summary>
    public MultiplayerModeDataVariable_Configurable MultiplayerMode { get; }

    public MatchScreensConfig MatchScreens { get; }
    public PowerUpsConfig PowerUps { get; }
    public ThemesData_Configurable Themes { get; }
    public TournamentsData_Configurable Tournaments { get; }

    /// <summary>
    /// Every configurable variable, as remote configuration feeds them: the ones built here, then
    /// those of services that need other services first (see <see cref="Include"/>).
    /// </summary>
    public IReadOnlyList<IConfigurableVariable> All => _all;

    /// <summary>Adds records built by a later service; only before the remote-configuration service is created.</summary>
    public void Include(IEnumerable<IConfigurableVariable> records)
    {
        if (_systemCreated) throw new InvalidOperationException("Remote configuration already created; the records would never be fed");
        _all.AddRange(records);
    }

    /// <summary>The service that gives each variable its default, then the cached and fetched values. Create it once, after every <see cref="Include"/>.</summary>
    public RemoteConfigSystem CreateSystem(Func<string> loadingSequenceId)
    {
        if (_systemCreated) throw new InvalidOperationException("Remote configuration already created");
        _systemCreated = true;
        return new(new KorimboGameConfig_RemoteConfig { Objects = [.. _all] }, Feed, new ConfigOverrideConditionDB([]))
        {
            LoadingSequenceId = loadingSequenceId,
        };
    }

    private static JokersData_Configurable SpecialTable(Dispatcher dispatcher, RemoteConfigFeed feed, string key) =>
        new(dispatcher, feed, key, BuiltInRecord.Load<JokersData>(JokersData_Configurable.DefaultFile(key)));

    private static FirstRounds LoadFirstRounds(string assetsFolder)
    {
        var path = Path.Combine(assetsFolder, "engine", "first_rounds_config.json");
        try
        {
            return JsonSerializer.Deserialize<FirstRounds>(File.ReadAllText(path)) ?? new FirstRounds();
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Error(Channel, $"Could not read {path}: {e.Message}; arranged first rounds are off");
            return new FirstRounds();
        }
    }
}

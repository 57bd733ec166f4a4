using System.Globalization;
using Spades.App.Composition;
using Spades.Engine.Deck;
using Spades.Events.EpicRaces;
using Spades.Events.Tournaments;
using Spades.Events.Trophies;
using Spades.Engine.Persistence;
using Spades.Engine.Simulation;
using Spades.Framework.Bus;
using Spades.Framework.Device;
using Spades.Framework.Events;
using Spades.Framework.Http;
using Spades.Framework.Inventory;
using Spades.Framework.Localization;
using Spades.Framework.Randomness;
using Spades.Framework.Remote;
using Spades.Framework.Runtime;
using Spades.Framework.Storage;
using Spades.Framework.Systems;
using Spades.Framework.Timers;
using Spades.Framework.Variables;
using Spades.Frontend.Loading;
using Spades.Meta.Xp;
using Spades.Platform.Hosting;
using Spades.Platform.Storage;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Hosting;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;
using Spades.Services.Ads;
using Spades.Services.Analytics.Sinks;
using Spades.Table.Audio;
using Spades.Table.Cards;
using Spades.Table.Match;

namespace Spades.App;

/// <summary>
/// The composition root: builds every service once, in start-up order, and wires them together.
/// The same root runs in the window and on the headless host of the tests.
/// </summary>
public sealed class GameRoot : IDisposable
{
    public const string AppId = "spades.desktop";
    public const string AppVersion = "0.1.0";

    private readonly SimpleEvent _mainInit = new();
    private readonly SimpleEvent _mainInitHandled = new();
    private readonly IRenderer _renderer;

    /// <param name="platform">The window's audio, image decoder and keyboard; silent and headless ones when not given.</param>
    /// <param name="random">The game's random source; an unseeded one unless a test needs its draws repeatable.</param>
    /// <param name="wallClock">The calendar clock; the system's unless a test moves time by hand.</param>
    /// <param name="debugMenu">The launch's debug switch: this run is a tester's and offers the developer menu.</param>
    public GameRoot(IGameHost host, IRenderer renderer, FontFamily fonts, string dataFolder, string assetsFolder,
        PlatformParts? platform = null, IRandomSource? random = null, IWallClock? wallClock = null, bool debugMenu = false)
    {
        _renderer = renderer;
        Platform = platform ?? PlatformParts.Headless();
        Frame = new FrameServices(host, random, wallClock);
        var endpoints = EndpointsConfigFile.Load(dataFolder);
        Telemetry = new Telemetry(Frame, dataFolder, endpoints, AppId, AppVersion, _mainInitHandled);
        // A tester's device only by the launch's debug switch or the settings file's "debug_menu".
        var qaDevice = DebugMenu.IsQADevice(debugMenu, dataFolder);
        Facade.AddSystem(new GamesManagerSubsystem(isQaDevice: qaDevice));

        // Saved state: the level is known to storage from the start, for the resource events.
        var xp = new XpVariables(Dispatcher);
        Saved = new SavedState(host, dataFolder, xp.Level);
        Language = new LanguageVariable(Dispatcher);
        Board = new BoardDataVariable(Dispatcher, () => new DateTimeOffset(Frame.WallClock.UtcNow).ToUnixTimeSeconds());

        // Remote records: cached values, an optional local file, an optional address from settings.json.
        Remote = new RemoteRecords(Dispatcher, new RemoteConfigFeed(RemoteConfigSources.Create(dataFolder, Http.Client)), assetsFolder);
        Bots = new Bots(Random, Remote, assetsFolder);

        // Texts: the toolkit's layout orders right-to-left lines itself, so shaping keeps reading order.
        var localizationFolder = Path.Combine(assetsFolder, "localization");
        Localization = new LocalizationSystem(
            LanguageDataMapParser.Load(Path.Combine(localizationFolder, "localization.csv")),
            LocalizationConfigLoader.Load(Path.Combine(localizationFolder, "GameConfig_Localization_V2.json")),
            Language, Facade, () => CultureInfo.CurrentUICulture.Name);

        Settings = new SettingsServices(Dispatcher, Remote, Storage, _mainInitHandled);
        // The safe area gives up the banner's height while it shows; the banner is built with the ads below.
        Device = new DeviceServices(Frame, host, Platform, Settings.Player, endpoints, dataFolder, assetsFolder,
            AdsEvents.BannerVisibilityChanged, screenHeight => Ads?.Banner.GetBannerHeight(screenHeight) ?? 0f);
        Interface = new Interface(Frame, host, renderer, fonts, Platform);
        // The match's states come first: the tutorials open one, the match flow and its screens the others.
        MatchStates = new MatchStates(Interface.UiSystem);
        Tutorials = new Tutorials(Frame, Interface, MatchStates.GoingNil);

        // Progression starts on main-init-handled, once storage and remote records are in.
        Progression = new Progression(Frame, Remote, xp, Storage, Device.Notifications, _mainInitHandled,
            new LevelUpStateActivation(Interface.LevelUpState, Scheduler, () => Match?.StartedUp == true), Tutorials.Handler,
            AnalyticsServices.Milestones.Level);
        Tutorials.Handler.ConnectFeatures(Progression.Features);

        // One catalog of reward items, shared by rewards, tournaments and themes.
        Items = new ItemCatalog();
        Rewards = new RewardServices(Frame, Remote, Progression, Interface.UiSystem, Interface.Inputs,
            Device.Notifications, Items, _mainInitHandled);
        Themes = new ThemeServices(Frame, Remote, Storage, renderer, Sprites, Items, assetsFolder, Platform.Work);

        // The bots' talk; its bubbles and South's picker go on the table.
        Talk = new TableTalk(Frame, Board, Remote, Settings.Player.EmotesTauntsVariable, Interface.EmotesOpened, key => Localization.Localize(key));

        // The player's picture: a PNG in the data folder, read on first use; South's seat shows it too.
        ProfilePicture = new PictureTexture(new Texture2DVariable(Device.Photos, Composition.Profile.PictureFile), renderer);

        // The table waits hidden until a match activates the game state; its sounds are made in code.
        Sounds = new TableSounds(Device.Audio, Platform.Audio);
        Table = new TableViews(Frame, Interface, Board, new ThemesCardLook(Themes.Handler), key => Localization.Localize(key),
            Settings.Player.ConfirmCardVariable, () => Progression.Stats.Value.AllTimeGamesPlayed, Talk, () => ProfilePicture.Texture,
            haptics: Device.Haptics, sounds: Sounds);

        // Ads: the match reaches them through the display policy; they read the match through the link.
        Ads = new Ads(Frame, host, Interface, Remote, xp, Device.Reachability, Telemetry,
            new MatchForAds { GameplayStarted = Table.GameplayStarted, HideBannerStates = { MatchStates.GameOver, MatchStates.LookingForPlayers } },
            _mainInitHandled, key => Localization.Localize(key), assetsFolder, Platform.AdNetwork, Platform.AdSimulation);
        AdsBanner = new AdsBanner(Ads.Banner);
        // The table keeps clear of the banner: it shrinks into the safe area while one shows.
        Table.Screen.Table.AddComponent(new SafeAreaFit(Device.SafeArea, host));

        // The settings popups and the support form; a settings button opens Screens.SettingsState.
        Screens = new SettingsScreens(Frame, Interface, host, Localization, Settings.Player, Remote, endpoints, Platform, xp.Level,
            () => Telemetry.Installation.Id, AppId, AppVersion);

        // The live events: their records join remote configuration, which is created next.
        LiveEvents = new LiveEvents(Frame, Remote, xp.Level, Device, Items, Ads.RewardedAds, Interface.UiSystem, Progression.Features, Board);

        // Every record is known now, including those of services built after their dependencies.
        RemoteConfig = Remote.CreateSystem(() => Initializer?.LoadingSequenceId ?? "");
        Analytics = new AnalyticsServices(Frame, Board, Language, new ProgressionAnalyticsContext(Progression, Settings.Player)
        {
            TotalSpadesEarnedSource = () => Rewards.Handler.TotalSpadesEarned,
            ThemeIds = () => (Themes.Handler.BackgroundId, Themes.Handler.CardBackId, Themes.Handler.CardFaceId),
        });

        // The match plays on the table views; home shows until a game starts.
        Match = new Composition.Match(Frame, Interface, Table, Talk, MatchStates, Remote, Bots, Progression, Settings, Device, Tutorials,
            Analytics, Rewards, Board, key => Localization.Localize(key), _mainInitHandled, assetsFolder, Screens.PopupOpen, Screens.PopupState, Ads.Display, Ads.RewardedByDay,
            LiveEvents.RaceHandler.IncrementScoreForCurrentGame);
        Ads.Match.GameInProgress = () => Match.Variables.GameInProgress.Value;
        Ads.Match.GameFinished = () => Match.Gameplay.GameFinished;
        Match.Events.GameplayEnded.Subscribe(Ads.Match.GameplayFinished.Invoke);

        // The special ad offer at each newly dealt round, over the table.
        SpecialOffer = new SpecialAdOfferPopup(Interface, Screens, Remote, Progression, Rewards, Analytics, Ads.Display, Frame.WallClock,
            Match.Events.TryShowSpecialAdOffers, Match.Variables.PlayerLevel, Ads.RewardedByDay, Match.Variables.LastSpecialsPlayTime);

        // Home: the menus, the mode entry and its popups, over the match's states.
        Home = new Home(Frame, Interface, Table, Match, Progression, Remote, Themes, Tutorials, Device, Board, key => Localization.Localize(key), Match.Ads,
            Screens.PopupOpen, Screens.PopupClose, AdsBanner, host);
        Screens.AttachSettingsButton(Home.Screen.Slots.SettingsButton);
        // The tutorials' layer over the table and the help popups, over the match they drive.
        TutorialScreens = new TutorialScreens(Frame, Interface, Table, Match, Home, Tutorials, Progression, Analytics, Themes.Font,
            key => Localization.Localize(key));
        // Home's collections tab and decorations, and the profile behind home's picture.
        Collections = new Composition.Collections(Frame, Interface, Screens.Kit, Themes, Remote, Progression, Home, Platform, Sounds.BidMet);
        Profile = new Composition.Profile(Frame, Interface, Screens.Kit, ProfilePicture, Progression, Analytics, Home, Platform, Table.Kit.Sprites.Avatars[0],
            Device, host);

        // The power-ups' buttons on the table; a player short of spades goes to home's shop.
        PowerUps = new PowerUpServices(Frame, Interface, Table, Match, Progression, Analytics, Tutorials, Remote, Items, key => Localization.Localize(key),
            shopState: Home.ShopState, showPlayedCards: Match.Screens.Popups is { } popups ? popups.OpenPlayedCards : null,
            bidSuggestion: Settings.Player.BidSuggestionVariable);

        // The race and trophies screens, and the race entry on home.
        EventScreens = new LiveEventScreens(Frame, Interface, Table, Match, Home, Progression, Rewards, Themes, Device, Tutorials, LiveEvents, Items,
            key => Localization.Localize(key));

        // The tournament's game side and screens, entered from home's tournaments item.
        TournamentScreens = new TournamentScreens(Frame, Interface, Table, Match, Home, Progression, Rewards, Device, Themes, Tutorials, Items, Board,
            LiveEvents.Tournaments, Localization, key => Localization.Localize(key), Match.Ads,
            EventScreens.TrophiesState, EventScreens.SelectedTrophyType);

        // Leagues, level-up, the free gift and free rewards, and the cups.
        ProgressionScreens = new ProgressionScreens(Frame, Interface, Table, Match.Screens.Screens.Art, Progression, Rewards, Remote, Tutorials,
            Language, key => Localization.Localize(key), Ads.Display, Home, Device);

        // The developer menu, last: its tabs reach into everything above.
        DebugMenu = new DebugMenu(Frame, host, Interface, Device, Screens, AdsBanner, Storage.States, qaDevice, Match, Board, Progression,
            Bots.FirstRoundsTable, (Match.Variables.LastSpecialsPlayTime, Ads.RewardedByDay),
            events: new DebugEventControls((LiveEvents.EpicRaces, LiveEvents.RaceVariables.Timer), new TournamentDebugActions(LiveEvents.Tournaments)),
            checkNewSpecials: (from, to) => Tutorials.Handler.CheckIfNewSpecialsUnlocked(from, to));

        Saved.Keep("PlayerData", [Language, Board, .. Telemetry.Persisted]);
        Saved.Keep("Match", [.. Match.Persisted, .. Tutorials.Persisted]);
        Saved.Keep("PowerUps", PowerUps.Persisted);
        Saved.Keep("Home", Home.Persisted);
        Saved.Keep("Collections", [.. Collections.Persisted, .. Profile.Persisted]);
        Saved.Keep("Progression", Progression.Persisted);
        Saved.Keep("ProgressionScreens", ProgressionScreens.Persisted);
        Saved.Keep("Rewards", Rewards.Persisted);
        Saved.Keep("Themes", Themes.Persisted);
        Saved.Keep("Device", Device.Persisted);
        Saved.Keep("Settings", Settings.Persisted);
        Saved.Keep("Ads", Ads.Persisted);
        Saved.Keep("LiveEvents", [.. LiveEvents.Persisted, .. EventScreens.Persisted]);
        Saved.Keep("Debug", DebugMenu.Persisted);

        // Services that read stored values while starting wait for storage.
        Localization.Dependencies.Add(Storage);
        Device.Audio.Dependencies.Add(Storage);
        Ads.System.Dependencies.AddRange([Storage, RemoteConfig]);
        LiveEvents.DependOn(Storage, RemoteConfig);

        var runtime = new SystemRuntime(Frame.Clock, Dispatcher, Scheduler, Frame.LoadingTime, Facade);
        Initializer = new KorimboAutoInitializer(runtime, _mainInit, _mainInitHandled, appKillDetection: new AppKillDetection(Saved.Store));
        Initializer.Add(Storage);
        Initializer.Add(RemoteConfig);
        Initializer.Add(Localization);
        foreach (var system in Device.Systems) Initializer.Add(system);
        Initializer.Add(Interface.UiSystem);
        foreach (var system in Ads.Systems) Initializer.Add(system);
        foreach (var system in LiveEvents.Systems) Initializer.Add(system);
        Initializer.Add(DebugMenu.System);
        Initializer.Enable();
        Telemetry.Enable();
        Settings.Enable();
        Progression.Enable();
        Rewards.Enable();
        Ads.Enable();
        LiveEvents.Enable();
        Match.Enable();
        Home.Enable();
        TournamentScreens.Enable();
        DebugMenu.Enable();

        // The bots' code is compiled on a worker once the splash is up, so the first deal does not wait for it.
        _mainInitHandled.Subscribe(() => Scheduler.Start(BotWarmUp.InBackground()));
        new LocalAttribution(Facade).Start();

        Splash = SplashScreen.Build(Ui, Text, Fonts, "Loading...");
        // The collections need the stored selections: they load once the services have started.
        StartUp = new StartUp(Frame, Platform, _mainInit, _mainInitHandled, Themes.LoadCollections, Storage, Remote, Match, Home, Splash, AppId);
        Saved.Keep("StartUp", StartUp.Persisted);
        StartUp.Enable();
    }

    public PlatformParts Platform { get; }
    public FrameServices Frame { get; }
    public Telemetry Telemetry { get; }
    public SavedState Saved { get; }
    public RemoteRecords Remote { get; }
    public Bots Bots { get; }
    public SettingsServices Settings { get; }
    public DeviceServices Device { get; }
    public Interface Interface { get; }
    public Progression Progression { get; }
    public ItemCatalog Items { get; }
    public RewardServices Rewards { get; }
    public ThemeServices Themes { get; }
    public PictureTexture ProfilePicture { get; }
    public Composition.Collections Collections { get; }
    public Composition.Profile Profile { get; }
    public TableTalk Talk { get; }
    public TableSounds Sounds { get; }
    public TableViews Table { get; }
    public SettingsScreens Screens { get; }
    public SpecialAdOfferPopup SpecialOffer { get; }
    public Ads Ads { get; }
    public LiveEvents LiveEvents { get; }
    public LiveEventScreens EventScreens { get; }
    public TournamentScreens TournamentScreens { get; }
    public TrophiesSystem Trophies => LiveEvents.Trophies;
    public EpicRacesSystem EpicRaces => LiveEvents.EpicRaces;
    public TournamentsSystem Tournaments => LiveEvents.Tournaments;

    /// <summary>The banner as the UI kit and the debug menu see it.</summary>
    public AdsBanner AdsBanner { get; }
    public MatchStates MatchStates { get; }
    public Tutorials Tutorials { get; }
    public Composition.Match Match { get; }
    public TutorialScreens TutorialScreens { get; }
    public PowerUpServices PowerUps { get; }
    public Home Home { get; }
    public DebugMenu DebugMenu { get; }
    public StartUp StartUp { get; }
    public ProgressionScreens ProgressionScreens { get; }

    /// <summary>The loading screen, above everything built before it; start-up hides it once the game is ready to show.</summary>
    public Node Splash { get; }
    public AnalyticsServices Analytics { get; }

    public IRandomSource Random => Frame.Random;
    public HttpService Http => Frame.Http;
    public Dispatcher Dispatcher => Frame.Dispatcher;
    public Scheduler Scheduler => Frame.Scheduler;
    public TweenEngine Tweens => Frame.Tweens;
    public Facade Facade => Frame.Facade;
    public FileAnalyticsSink AnalyticsSink => Telemetry.Sink;
    public BoolVariable LumeloConsent => Telemetry.LumeloConsent;
    public PreferenceStore PreferenceFile => Saved.PreferenceFile;
    public StorageSystem Storage => Saved.Storage;
    public LanguageVariable Language { get; }
    public BoardDataVariable Board { get; }
    public FirstRoundsDataVariable_Configurable FirstRounds => Remote.FirstRounds;
    public RemoteConfigSystem RemoteConfig { get; }
    public LocalizationSystem Localization { get; }
    public KorimboAutoInitializer Initializer { get; }
    public UiRoot Ui => Interface.Ui;
    public SpriteRegistry Sprites => Interface.Sprites;
    public TextLayoutEngine Text => Interface.Text;
    public FontFamily Fonts => Interface.Fonts;

    /// <summary>Raised once the main group of services has started; progression does its start-up step on it.</summary>
    public SimpleEvent SystemsInitialized => _mainInitHandled;

    /// <summary>True once the main group of services has started (or been forced).</summary>
    public bool ServicesReady { get; private set; }

    /// <summary>True once the themes' collections are loaded and the selected art is painted.</summary>
    public bool ThemesReady => Themes.Ready;

    /// <summary>The splash waits a moment, then the services start in dependency order; start-up then picks the first screen.</summary>
    public void Start()
    {
        _mainInitHandled.Subscribe(() => ServicesReady = true);
        Scheduler.Start(Interface.UploadFontAtlases(_renderer));
        StartUp.Start();
    }

    public void Dispose()
    {
        PreferenceFile.Flush();
        DebugMenu.Dispose();
        Themes.Dispose();
        ProfilePicture.Dispose();
        Interface.Dispose();
        Frame.Dispose();
        Telemetry.Dispose();
    }
}

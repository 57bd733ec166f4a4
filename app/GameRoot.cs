using System.Globalization;
using System.Text.Json;
using Spades.Engine.Deck;
using Spades.Engine.Persistence;
using Spades.Framework.Bus;
using Spades.Framework.Events;
using Spades.Framework.Http;
using Spades.Framework.Localization;
using Spades.Framework.Logging;
using Spades.Framework.Randomness;
using Spades.Framework.Remote;
using Spades.Framework.Runtime;
using Spades.Framework.Storage;
using Spades.Framework.Systems;
using Spades.Framework.Timers;
using Spades.Framework.Variables;
using Spades.Services.Analytics;
using Spades.Services.Analytics.Sinks;
using Spades.Services.Attribution;
using Spades.Services.Companion;
using Spades.Frontend.Loading;
using Spades.Platform.Hosting;
using Spades.Platform.Logging;
using Spades.Platform.Storage;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Hosting;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;

namespace Spades.App;

/// <summary>
/// The composition root: builds every service once, in start-up order, and wires them together.
/// The same root runs in the window and on the headless host of the tests.
/// </summary>
public sealed class GameRoot : IDisposable
{
    private const string Channel = "Core";
    private readonly SimpleEvent _mainInit = new();
    private readonly SimpleEvent _mainInitHandled = new();
    private readonly CrashReporter _crashReporter = new();

    public GameRoot(IGameHost host, IRenderer renderer, FontFamily fonts, string dataFolder, string assetsFolder)
    {
        var loop = host.Loop;

        // Frame services: the dispatcher drains first, then tweens, then routines.
        Random = new SystemRandomSource();
        Dispatcher = new Dispatcher();
        Dispatcher.Attach(loop);
        Tweens = new TweenEngine(host.Clock, () => Random.Value);
        loop.Add(FramePhase.Tweens, Tweens.Update);
        Scheduler = new Scheduler(host.Clock);
        loop.Add(FramePhase.Routines, Scheduler.Update);
        var loadingTime = new LoadingTime(host.Clock);
        loadingTime.Follow(host);
        Facade = new Facade();
        ApplicationEvents.Forward(host, Facade);
        Http = new HttpService(Dispatcher);
        var endpoints = EndpointsConfigFile.Load(dataFolder);

        // Local stand-ins of the analytics, crash-reporting and attribution services.
        _crashReporter.Attach();
        var installation = Installation.LoadOrCreate(dataFolder, AppVersion);
        AnalyticsSink = new FileAnalyticsSink(dataFolder);
        var wallClock = new SystemWallClock();
        Facade.AddSystem(new LocalAnalyticsService(AnalyticsSink, wallClock, installation));
        Facade.AddSystem(new LocalAttributionTracker(AnalyticsSink, wallClock));

        // Saved state.
        PreferenceFile = new PreferenceStore(dataFolder);
        PreferenceFile.Load();
        PreferenceFile.AttachTo(loop, host);
        var store = new PreferenceKeyValueStore(PreferenceFile);
        Language = new LanguageVariable(Dispatcher);
        Board = new BoardDataVariable(Dispatcher, () => DateTimeOffset.UtcNow.ToUnixTimeSeconds());
        LumeloConsent = new BoolVariable(Dispatcher, "PlayerData_LumeloConsent");
        var playerData = new KorimboGameData("PlayerData", [Language, Board, LumeloConsent]);
        Storage = new StorageSystem(new KorimboGameConfig_Storage { GameData = [playerData] }, store, loop, new Condition_Migration(store));

        // Remote configuration: cached values, an optional local file, an optional address from settings.json.
        var feed = new RemoteConfigFeed(RemoteConfigSources.Create(dataFolder, Http.Client));
        FirstRounds = new FirstRoundsDataVariable_Configurable(Dispatcher, feed, LoadFirstRounds(assetsFolder));
        RemoteConfig = new RemoteConfigSystem(new KorimboGameConfig_RemoteConfig { Objects = [FirstRounds] }, feed, new ConfigOverrideConditionDB([]))
        {
            LoadingSequenceId = () => Initializer?.LoadingSequenceId ?? "",
        };

        // Texts: the toolkit's layout orders right-to-left lines itself, so shaping keeps reading order.
        var localizationFolder = Path.Combine(assetsFolder, "localization");
        Localization = new LocalizationSystem(
            LanguageDataMapParser.Load(Path.Combine(localizationFolder, "localization.csv")),
            LocalizationConfigLoader.Load(Path.Combine(localizationFolder, "GameConfig_Localization_V2.json")),
            Language, Facade, () => CultureInfo.CurrentUICulture.Name, visualOrder: false);
        // The stored language must be loaded before the language is chosen.
        Localization.Dependencies.Add(Storage);

        var runtime = new SystemRuntime(host.Clock, Dispatcher, Scheduler, loadingTime, Facade);
        Initializer = new KorimboAutoInitializer(runtime, _mainInit, _mainInitHandled, appKillDetection: new AppKillDetection(store));
        Initializer.Add(Storage);
        Initializer.Add(RemoteConfig);
        Initializer.Add(Localization);
        Initializer.Enable();
        new LocalAttribution(Facade).Start();

        // The companion service stays off (status unknown) until an address is set and the player consents.
        var lumelo = new LumeloClient(
            new LumeloSettings { Address = endpoints.LumeloUrl, BundleId = AppId, BundleVersion = AppVersion },
            LumeloConsent, new HttpsLumeloTransport(Http.Client), Dispatcher, installation.Id);
        Facade.AddSystem(new LumeloSubsystem(lumelo));

        // Screens.
        Ui = new UiRoot(host, renderer, host.Input, host.Clock);
        Ui.Attach(loop);
        Sprites = new SpriteRegistry(renderer);
        Text = new TextLayoutEngine(Sprites);
        Fonts = fonts;
        SplashScreen.Build(Ui, Text, Fonts, "Loading...");
    }

    public const string AppId = "spades.desktop";
    public const string AppVersion = "0.1.0";

    public IRandomSource Random { get; }
    public HttpService Http { get; }
    public FileAnalyticsSink AnalyticsSink { get; }
    public BoolVariable LumeloConsent { get; }
    public Dispatcher Dispatcher { get; }
    public Scheduler Scheduler { get; }
    public TweenEngine Tweens { get; }
    public Facade Facade { get; }
    public PreferenceStore PreferenceFile { get; }
    public LanguageVariable Language { get; }
    public BoardDataVariable Board { get; }
    public StorageSystem Storage { get; }
    public FirstRoundsDataVariable_Configurable FirstRounds { get; }
    public RemoteConfigSystem RemoteConfig { get; }
    public LocalizationSystem Localization { get; }
    public KorimboAutoInitializer Initializer { get; }
    public UiRoot Ui { get; }
    public SpriteRegistry Sprites { get; }
    public TextLayoutEngine Text { get; }
    public FontFamily Fonts { get; }

    /// <summary>True once the main group of services has started (or been forced).</summary>
    public bool ServicesReady { get; private set; }

    /// <summary>The splash waits a moment, then the services start in dependency order.</summary>
    public void Start()
    {
        _mainInitHandled.Subscribe(() => ServicesReady = true);
        Scheduler.CallAfter(0.1, _mainInit.Invoke);
    }

    public void Dispose()
    {
        PreferenceFile.Flush();
        Sprites.Dispose();
        Http.Dispose();
        _crashReporter.Dispose();
    }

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

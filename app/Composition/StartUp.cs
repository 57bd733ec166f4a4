using System.Collections;
using Spades.Framework.Events;
using Spades.Framework.Storage;
using Spades.Framework.Variables;
using Spades.Frontend.Loading;
using Spades.Platform.Ui.Nodes;

namespace Spades.App.Composition;

/// <summary>
/// The road from the splash to the first screen: a moment after the splash the services start;
/// once they have, the theme collections load and a retention day is counted; then the start-up
/// decision picks a first match, a resumed one or home, and the music begins.
/// </summary>
public sealed class StartUp
{
    public const string MusicName = "music_home";
    public const string LastPlayedTimeKey = "PlayerData_LastPlayedTime";
    public const string RetentionTimeKey = "PlayerData_RetentionTime";
    public const string RetentionDaysKey = "PlayerData_RetentionDays";

    /// <param name="mainInit">Starts the services.</param>
    /// <param name="mainInitHandled">Raised once they have started.</param>
    /// <param name="loadCollections">The theme collections, built and waited for.</param>
    public StartUp(FrameServices frame, PlatformParts platform, SimpleEvent mainInit, SimpleEvent mainInitHandled, Func<IEnumerator> loadCollections,
        StorageSystem storage, RemoteRecords remote, Match match, Home home, Node splash, string appId)
    {
        var dispatcher = frame.Dispatcher;
        LastPlayedTime = new DateTimeVariable(dispatcher, LastPlayedTimeKey);
        RetentionTime = new DateTimeVariable(dispatcher, RetentionTimeKey);
        RetentionDays = new IntVariable(dispatcher, RetentionDaysKey);

        Splash = new LoadAfterSplash(frame.Scheduler, mainInit.Invoke);
        Loading = new LoadingManager(LastPlayedTime, RetentionTime, RetentionDays, mainInitHandled, AllSystemsInitialized, loadCollections,
            () => frame.WallClock.UtcNow, frame.Facade, frame.Scheduler);
        Music = new MusicTrack(platform.Audio, MusicName, () => MenuMusic.Compose());
        MainState = new MainStateInitializer(splash, appId, Music, match.MainState, home.Entry, new Condition_IsFirstGame(storage), AllSystemsInitialized,
            MainScreenShown, GameLoaded, match.Variables.GameInProgress, remote.HomeScreenLaunch, remote.MusicInGameplay);
        GameLoaded.Subscribe(() => match.StartedUp = true);
    }

    public DateTimeVariable LastPlayedTime { get; }
    public DateTimeVariable RetentionTime { get; }
    public IntVariable RetentionDays { get; }

    public SimpleEvent AllSystemsInitialized { get; } = new();
    public SimpleEvent MainScreenShown { get; } = new();
    public SimpleEvent GameLoaded { get; } = new();

    public LoadAfterSplash Splash { get; }
    public LoadingManager Loading { get; }
    public MusicTrack Music { get; }
    public MainStateInitializer MainState { get; }

    public IEnumerable<ISerialized> Persisted => [LastPlayedTime, RetentionTime, RetentionDays];

    public void Enable() => MainState.Enable();

    /// <summary>The splash is up: the loading routine listens, and a moment later the services start.</summary>
    public void Start()
    {
        Loading.Start();
        Splash.Start();
    }
}

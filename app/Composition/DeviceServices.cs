using Spades.Framework.Bus;
using Spades.Framework.Audio;
using Spades.Framework.Device;
using Spades.Framework.Players;
using Spades.Framework.Remote;
using Spades.Framework.Systems;
using Spades.Framework.Timers;
using Spades.Framework.Variables;
using Spades.Frontend.Settings;
using Spades.Platform.Hosting;
using Spades.Platform.Ui.Imaging;

namespace Spades.App.Composition;

/// <summary>
/// The device-facing services: saved timers, bot profiles, reachability, the safe area, the review
/// prompt, local notifications, haptics, audio and the profile photo files.
/// </summary>
public sealed class DeviceServices
{
    public DeviceServices(FrameServices frame, IGameHost host, PlatformParts platform, PlayerSettings settings,
        EndpointsConfig endpoints, string dataFolder, string assetsFolder, NotificationKey? bannerVisibilityChanged = null,
        Func<float, float>? bannerHeight = null)
    {
        var dispatcher = frame.Dispatcher;
        TimeUpdater = new TimeUpdater(frame.Scheduler);

        PlayedPlayers = new ListVariable_String(dispatcher, "PlayerData_PlayedPlayers");
        PlayedPlayersLocal = new ListVariable_String(dispatcher, "PlayerData_PlayedPlayersLocal");
        Players = new PlayersLoader(frame.Scheduler, BuiltInPlayers.Load(assetsFolder), PlayedPlayers, PlayedPlayersLocal,
            frame.Random, platform.Images, frame.Http, endpoints.BotProfilesUrl);

        // Without a test address there is nothing to probe and the game counts as online.
        var probe = string.IsNullOrWhiteSpace(endpoints.ReachabilityUrl) ? null : new HttpReachabilityProbe(frame.Http, endpoints.ReachabilityUrl);
        Reachability = new InternetReachability(ReachabilityConfig, frame.Scheduler, probe);

        // The banner takes its height off the bottom of the safe area while it shows.
        SafeArea = new SafeAreaSystem(host, frame.Scheduler, frame.Facade, bannerVisibilityChanged, bannerHeight ?? (_ => 0f));

        ReviewRequestCount = new IntVariable(dispatcher, "PlayerData_ReviewRequestCount");
        ReviewPrompt = new ReviewPromptSystem(ReviewRequestCount);

        NotificationIds = new ListVariable_String(dispatcher, "PlayerData_ManagedNotificationIds");
        Notifications = new LocalNotifSystem(new GameConfig_LocalNotifications(), frame.Facade, new LoggingNotificationScheduler(),
            NotificationIds, frame.WallClock);

        Haptics = new HapticSystem(settings.VibrationsVariable, new LoggingHapticDevice());

        host.Loop.Add(FramePhase.Routines, platform.Audio.Update);
        Mixer = new AudioMixer(platform.Audio);
        Audio = new AudioSystem(platform.Audio, Mixer, frame.Scheduler, frame.Tweens, frame.EffectsRandom, settings.MusicVariable, settings.SoundsVariable, frame.Facade);

        Photos = new ImageFileStore(dataFolder, platform.Images);
    }

    public TimeUpdater TimeUpdater { get; }
    public ListVariable_String PlayedPlayers { get; }
    public ListVariable_String PlayedPlayersLocal { get; }
    public PlayersLoader Players { get; }
    public InternetReachability Reachability { get; }

    /// <summary>The checks' settings; its developer switch fakes a lost connection.</summary>
    public InternetReachabilityConfig ReachabilityConfig { get; } = new();
    public SafeAreaSystem SafeArea { get; }
    public IntVariable ReviewRequestCount { get; }
    public ReviewPromptSystem ReviewPrompt { get; }
    public ListVariable_String NotificationIds { get; }
    public LocalNotifSystem Notifications { get; }
    public HapticSystem Haptics { get; }
    public AudioMixer Mixer { get; }
    public AudioSystem Audio { get; }

    /// <summary>The player's profile picture and other images kept in the data folder.</summary>
    public ImageFileStore Photos { get; }

    public IEnumerable<ISerialized> Persisted => [PlayedPlayers, PlayedPlayersLocal, ReviewRequestCount, NotificationIds];

    /// <summary>The services the start-up sequencer starts, in list order.</summary>
    public IEnumerable<_KorimboSystem> Systems => [Reachability, SafeArea, ReviewPrompt, Notifications, Haptics, Audio];
}

using Spades.Framework.Events;
using Spades.Framework.Remote;
using Spades.Framework.Variables;
using Spades.Services.Analytics;
using Spades.Services.Analytics.Sinks;
using Spades.Services.Attribution;
using Spades.Services.Companion;

namespace Spades.App.Composition;

/// <summary>
/// The local stand-ins of the analytics, crash-reporting and attribution services, and the
/// companion service client. They join the bus before start-up, which asks them whether this
/// launch follows an install or an upgrade.
/// </summary>
public sealed class Telemetry : IDisposable
{
    private readonly CrashReporter _crashReporter = new();

    public Telemetry(FrameServices frame, string dataFolder, EndpointsConfig endpoints, string appId, string appVersion,
        SimpleEvent systemsInitialized)
    {
        _crashReporter.Attach();
        Installation = Installation.LoadOrCreate(dataFolder, appVersion);
        Sink = new FileAnalyticsSink(dataFolder);
        frame.Facade.AddSystem(new LocalAnalyticsService(Sink, frame.WallClock, Installation));
        frame.Facade.AddSystem(new LocalAttributionTracker(Sink, frame.WallClock));

        // Sessions and play time, which the ads' start rules ask for; a session counts once the services are up.
        Sessions = new SessionStats(frame.Dispatcher, frame.Scheduler, systemsInitialized);
        frame.Facade.AddSystem(Sessions);

        // The companion service stays off (status unknown) until an address is set and the player consents.
        LumeloConsent = new BoolVariable(frame.Dispatcher, "PlayerData_LumeloConsent");
        var lumelo = new LumeloClient(
            new LumeloSettings { Address = endpoints.LumeloUrl, BundleId = appId, BundleVersion = appVersion },
            LumeloConsent, new HttpsLumeloTransport(frame.Http.Client), frame.Dispatcher, Installation.Id);
        frame.Facade.AddSystem(new LumeloSubsystem(lumelo));
    }

    public Installation Installation { get; }
    public FileAnalyticsSink Sink { get; }
    public SessionStats Sessions { get; }

    /// <summary>Persisted; false until the player agrees to the companion service.</summary>
    public BoolVariable LumeloConsent { get; }

    public IEnumerable<ISerialized> Persisted => [LumeloConsent, .. Sessions.Persisted];

    public void Enable() => Sessions.Enable();

    public void Dispose() => _crashReporter.Dispose();
}

/*
 * Builds the remote configuration service with its collaborators in a chain: the fetcher feeds a
 * LayeredRemoteConfig, a RemoteConfigFeed wraps that, and three variables read from the feed. The
 * constructor wires and binds everything but does not start it, so a test can prepare further
 * before it calls Start. Fetched records the fetch outcomes in order, and Parameter reads back
 * what was sent to analytics.
 */
using Spades.Framework.Remote;
using Spades.Framework.Tests.Support;

namespace Spades.Framework.Tests.Remote;

/// <summary>The remote-configuration service with three configurable variables on a headless host.</summary>
internal sealed class RemoteFixture : IDisposable
{
    public RemoteFixture(IRemoteConfigFetcher? fetcher = null, bool firstLaunch = false,
        IEnumerable<ConfigOverrideCondition>? conditions = null, string? folder = null)
    {
        // The game's main thread has no synchronization context; without the test runner's, a
        // fake fetch completes inline and its result is queued for the next frame at once.
        SynchronizationContext.SetSynchronizationContext(null);
        // A caller can pass a folder that already holds value files; Dispose deletes that folder
        // too.
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "spades-remote-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        // The stub answers the install question with firstLaunch and the upgrade question with
        // false.
        Fx.Facade.AddSystem(new LaunchHistoryStub(firstLaunch));
        Values = new LayeredRemoteConfig(Folder, fetcher);
        Feed = new RemoteConfigFeed(Values);
        // Subscribing before Start makes sure that the first outcome is recorded as well.
        Feed.OnFetch.Subscribe(Fetched.Add);
        WinningScore = new IntVariable_Configurable(Fx.Dispatcher, Feed, "winning_score", 500);
        HomeLaunch = new BoolVariable_Configurable(Fx.Dispatcher, Feed, "home_screen_launch", false);
        Rules = new JSONVariable_Configurable<TableRules>(Fx.Dispatcher, Feed, "TableRules");
        System = new RemoteConfigSystem(
            new KorimboGameConfig_RemoteConfig { Objects = [WinningScore, HomeLaunch, Rules] },
            Feed, new ConfigOverrideConditionDB(conditions ?? []))
        {
            // A fixed id gives tests a known loading_sequence_id to expect.
            LoadingSequenceId = () => "seq-1",
        };
        System.Bind(Fx.Runtime);
    }

    /// <summary>
    /// Property initializers run before the constructor body, which already uses Fx and Fetched.
    /// </summary>
    public FrameworkFixture Fx { get; } = new();
    public string Folder { get; }
    public LayeredRemoteConfig Values { get; }
    public RemoteConfigFeed Feed { get; }
    public List<bool> Fetched { get; } = [];
    public IntVariable_Configurable WinningScore { get; }
    public BoolVariable_Configurable HomeLaunch { get; }
    public JSONVariable_Configurable<TableRules> Rules { get; }
    public RemoteConfigSystem System { get; }

    public RemoteFixture Start()
    {
        System.PreInitialize();
        System.Initialize();
        return this;
    }

    /// <summary>
    /// Reads the latest event of that name. Last throws if there is none, and Single throws if the
    /// parameter is missing or repeated, so a wrong report fails the test here.
    /// </summary>
    public string Parameter(string eventName, string parameter) =>
        Fx.Analytics.Named(eventName).Last().Parameters.Single(p => p.ParameterName == parameter).ValueText;

    public void Dispose()
    {
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }
}

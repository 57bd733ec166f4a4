/*
 * Bundles the shared start-up tools that KorimboAutoInitializer.Add gives to a service through
 * Bind, and collects the load-time rows that services write back.
 */
using Spades.Framework.Bus;
using Spades.Framework.Runtime;
using Spades.Platform.Timing;

namespace Spades.Framework.Systems;

/// <summary>What every service leans on during start-up: the main thread, the clocks and the bus.</summary>
public sealed class SystemRuntime
{
    private readonly List<SystemLoadTime> _loadTimes = [];

    public SystemRuntime(GameClock clock, Dispatcher dispatcher, Scheduler scheduler, LoadingTime loadingTime, Facade facade)
    {
        Clock = clock;
        Dispatcher = dispatcher;
        Scheduler = scheduler;
        LoadingTime = loadingTime;
        Facade = facade;
    }

    public GameClock Clock { get; }
    public Dispatcher Dispatcher { get; }
    public Scheduler Scheduler { get; }
    public LoadingTime LoadingTime { get; }
    public Facade Facade { get; }

    public IReadOnlyList<SystemLoadTime> LoadTimes => _loadTimes;

    /// <summary>
    /// Rows are appended and not replaced: a service that is reset and marked ready again gets a
    /// second row under the same name.
    /// </summary>
    internal void RecordLoadTime(SystemLoadTime row) => _loadTimes.Add(row);
}

using Spades.Framework.Bus;
using Spades.Framework.Events;
using Spades.Framework.Runtime;
using Spades.Framework.Variables;
using Spades.Platform.Timing;

namespace Spades.Services.Analytics;

/// <summary>
/// How many sessions this install has begun (one a launch, counted when the services are up) and
/// how many seconds of real time it has been played, banked every few seconds; served on the bus.
/// </summary>
public sealed class SessionStats : Subsystem
{
    public const string SessionCountKey = "PlayerData_SessionCount";
    public const string TimeSpentKey = "PlayerData_TimeSpentSeconds";
    public const double BankInterval = 10;

    private readonly GameClock _clock;
    private readonly Scheduler _scheduler;
    private readonly SimpleEvent _systemsInitialized;
    private double _bankedAt;
    private RoutineHandle? _bank;

    public SessionStats(Dispatcher dispatcher, Scheduler scheduler, SimpleEvent systemsInitialized)
    {
        _scheduler = scheduler;
        _clock = scheduler.Clock;
        _systemsInitialized = systemsInitialized;
        SessionCount = new IntVariable(dispatcher, SessionCountKey);
        TimeSpent = new IntVariable(dispatcher, TimeSpentKey);
    }

    public IntVariable SessionCount { get; }

    /// <summary>Whole seconds banked so far; <see cref="CurrentTimeSpent"/> adds what is not banked yet.</summary>
    public IntVariable TimeSpent { get; }

    public int CurrentTimeSpent => TimeSpent.Value + (_bank == null ? 0 : (int)(_clock.RealTime - _bankedAt));

    public IEnumerable<ISerialized> Persisted => [SessionCount, TimeSpent];

    public void Enable() => _systemsInitialized.Subscribe(Begin);

    public override void AddSupportedCommandGroups() =>
        Commands.AddRange([AnalyticsCommands.GetSessionCount, AnalyticsCommands.GetTimeSpent]);

    public override object? ExecuteCommand(Command command, object? payload) =>
        command == AnalyticsCommands.GetSessionCount ? SessionCount.Value : CurrentTimeSpent;

    private void Begin()
    {
        _systemsInitialized.Unsubscribe(Begin);
        SessionCount.Value += 1;
        _bankedAt = _clock.RealTime;
        _bank = _scheduler.CallEvery(BankInterval, Bank, realTime: true);
    }

    private void Bank()
    {
        // The slack keeps a bank that lands a hair before the full second from losing it.
        var whole = (int)Math.Floor(_clock.RealTime - _bankedAt + 1e-6);
        if (whole <= 0) return;
        TimeSpent.Value += whole;
        _bankedAt += whole;
    }
}

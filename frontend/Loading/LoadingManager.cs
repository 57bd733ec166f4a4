using System.Collections;
using System.Globalization;
using Spades.Framework.Bus;
using Spades.Framework.Events;
using Spades.Framework.Variables;
using Spades.Platform.Timing;

namespace Spades.Frontend.Loading;

/// <summary>
/// Between the services' start and the first screen: once main initialisation is handled it
/// builds the theme collections, counts a retention day and raises all-systems-initialised.
/// </summary>
public sealed class LoadingManager
{
    public const string ActiveDaysEvent = "active_days_{0}";
    public const int LastReportedDay = 10;

    private readonly DateTimeVariable _lastPlayedTimeVariable;
    private readonly DateTimeVariable _retentionTime;
    private readonly IntVariable _retentionDays;
    private readonly SimpleEvent _onMainInitialized;
    private readonly SimpleEvent _onAllSystemsInitialized;
    private readonly Func<IEnumerator> _initializeCollections;
    private readonly Func<DateTime> _utcNow;
    private readonly Facade _facade;
    private readonly Scheduler _scheduler;
    private bool _initializersFired;

    /// <param name="initializeCollections">The themes' collections, built and waited for.</param>
    public LoadingManager(DateTimeVariable lastPlayedTimeVariable, DateTimeVariable retentionTime, IntVariable retentionDays,
        SimpleEvent onMainInitialized, SimpleEvent onAllSystemsInitialized, Func<IEnumerator> initializeCollections, Func<DateTime> utcNow,
        Facade facade, Scheduler scheduler)
    {
        _lastPlayedTimeVariable = lastPlayedTimeVariable;
        _retentionTime = retentionTime;
        _retentionDays = retentionDays;
        _onMainInitialized = onMainInitialized;
        _onAllSystemsInitialized = onAllSystemsInitialized;
        _initializeCollections = initializeCollections;
        _utcNow = utcNow;
        _facade = facade;
        _scheduler = scheduler;
    }

    public bool InitializersFired => _initializersFired;

    /// <summary>Listens for main-init-handled and starts the loading routine.</summary>
    public RoutineHandle Start()
    {
        _onMainInitialized.Subscribe(HandleOnInitializeCompleted);
        return _scheduler.Start(LoadYourAsyncScene());
    }

    public void HandleOnInitializeCompleted()
    {
        _initializersFired = true;
        _lastPlayedTimeVariable.Value = _utcNow();
    }

    public IEnumerator LoadYourAsyncScene()
    {
        yield return Wait.Until(() => _initializersFired);
        yield return Wait.Frame;
        yield return _initializeCollections();
        yield return Wait.Frame;
        CheckRetention();
        _onAllSystemsInitialized.Invoke();
    }

    /// <summary>One day for a start at least 24 hours after the last counted one, however long the gap.</summary>
    public void CheckRetention()
    {
        var now = _utcNow();
        var days = (int)Math.Truncate((now - _retentionTime.Value).TotalDays);
        if (days < 1) return;
        _retentionTime.Value = now;
        var count = _retentionDays.Value + 1;
        _retentionDays.Value = count;
        if (count is >= 1 and <= LastReportedDay)
            _facade.LogEvent(string.Format(CultureInfo.InvariantCulture, ActiveDaysEvent, count));
    }
}

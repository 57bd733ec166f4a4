/*
 * Sequences start-up by events rather than by a precomputed order. MainInit resets the items,
 * refuses services whose dependencies are absent, then hands over to the main Group. A Group
 * starts what is ready, and each ready mark comes back through OnItemDone, which either completes
 * the group or runs another pass for the dependents. Both groups filter the one shared item list,
 * and progress lives in each item's State. Services must be added before MainInit runs, since the
 * dependency check happens there.
 */
using Spades.Framework.Bus;
using Spades.Framework.Events;
using Spades.Framework.Runtime;
using Spades.Platform.Logging;
using Spades.Platform.Timing;

namespace Spades.Framework.Systems;

/// <summary>
/// Starts the services in dependency order when main-init is raised, adds the command handlers to
/// the bus, reports loading progress, and raises main-init-handled once every main service is
/// ready. A second, lazy group starts on lazy-init.
/// </summary>
public sealed class KorimboAutoInitializer
{
    /// <summary>
    /// Real-time seconds between two loading_progress reports.
    /// </summary>
    public const double ProgressInterval = 5.0;

    private readonly SystemRuntime _runtime;
    private readonly SimpleEvent _mainInit;
    private readonly SimpleEvent _mainInitHandled;
    private readonly SimpleEvent? _lazyInit;
    private readonly SimpleEvent? _lazyInitHandled;
    private readonly AppKillDetection? _appKillDetection;
    /// <summary>
    /// Holds services and command handlers of both groups; the order of adding is the order in
    /// which a pass visits the services.
    /// </summary>
    private readonly List<InitializerItem> _items = [];
    private readonly Group _main;
    private readonly Group _lazy;
    private RoutineHandle? _statusReport;

    public KorimboAutoInitializer(SystemRuntime runtime, SimpleEvent mainInit, SimpleEvent mainInitHandled,
        SimpleEvent? lazyInit = null, SimpleEvent? lazyInitHandled = null, AppKillDetection? appKillDetection = null)
    {
        _runtime = runtime;
        _mainInit = mainInit;
        _mainInitHandled = mainInitHandled;
        _lazyInit = lazyInit;
        _lazyInitHandled = lazyInitHandled;
        _appKillDetection = appKillDetection;
        _main = new Group(this, lazy: false);
        _lazy = new Group(this, lazy: true);
    }

    public string LoadingSequenceId { get; private set; } = "";
    public bool MainSystemsInitialized { get; private set; }
    public bool LazySystemsInitialized { get; private set; }

    public IReadOnlyList<InitializerItem> Items => _items;

    private Facade Facade => _runtime.Facade;

    /// <summary>Adds a service, in start-up list order.</summary>
    public InitializerItemSystem Add(_KorimboSystem system, bool lazy = false, bool enabled = true)
    {
        var item = new InitializerItemSystem(system) { Lazy = lazy, Enabled = enabled };
        // Binding has to precede Initialize: an unbound service gets no failsafe timer and records
        // no load time.
        system.Bind(_runtime);
        _items.Add(item);
        return item;
    }

    public InitializerItemSubsystem AddSubsystem(InitializerItemSubsystem item)
    {
        _items.Add(item);
        return item;
    }

    /// <summary>
    /// Without a lazy-init event the lazy group starts only when LazyInit is called directly.
    /// </summary>
    public void Enable()
    {
        _mainInit.Subscribe(MainInit);
        _lazyInit?.Subscribe(LazyInit);
    }

    public void Disable()
    {
        _mainInit.Unsubscribe(MainInit);
        _lazyInit?.Unsubscribe(LazyInit);
    }

    public void MainInit()
    {
        foreach (var item in _items) item.Reset();
        _main.Reset();

        var mainSystems = _main.Items;
        // Each enabled main service gets PreInitialize before the first Initialize, including
        // those that CheckDependencies refuses just below.
        foreach (var item in mainSystems) item.System.PreInitialize();

        CheckDependencies();
        AddSubsystems(lazy: false);

        LoadingSequenceId = Guid.NewGuid().ToString();
        var startParameters = new List<Parameter> { new("loading_sequence_id", LoadingSequenceId) };
        if (_appKillDetection != null)
        {
            startParameters.AddRange(_appKillDetection.ReadPreviousRun());
            _appKillDetection.Subscribe(Facade);
        }
        Facade.LogEvent("loading_start", startParameters);

        _statusReport?.Stop();
        // Must be scheduled before the main group starts: a group with nothing to wait for
        // completes inside Start, and CompleteMain can only stop a report that already exists.
        _statusReport = _runtime.Scheduler.CallEvery(ProgressInterval, ReportProgress, realTime: true);

        _main.Start();
    }

    public void LazyInit()
    {
        // Clears the completion flag only. Item states stay as they are, so a lazy service refused
        // by CheckDependencies during MainInit is not started here.
        _lazy.Reset();
        AddSubsystems(lazy: true);
        _lazy.Start();
    }

    private void CheckDependencies()
    {
        var enabled = _items.OfType<InitializerItemSystem>().Where(i => i.Enabled).ToList();
        // Covers both groups, so a lazy service may name a main one. A disabled service is left
        // out: if A depends on disabled B, A is refused and marked with Error, while C, which
        // depends on A, can still start once that mark applies.
        var present = enabled.Select(i => i.System).ToHashSet();
        foreach (var item in enabled)
        {
            foreach (var dependency in item.System.Dependencies)
            {
                if (dependency == null || present.Contains(dependency)) continue;
                Log.Error(LogChannels.Core, "Missing dependency " + dependency.Name + " for system " + item.System.Name + ".");
                item.State = InitializerState.MissingDependency;
            }
            // Counted as failed rather than waited for, so start-up and its dependents go on.
            if (item.State == InitializerState.MissingDependency)
                item.System.ForceMarkInitialized(SystemInitializationStatus.Error);
        }
    }

    private void AddSubsystems(bool lazy)
    {
        // The sort is stable, so handlers with equal Mock values are created and added in list
        // order.
        var handlers = _items.OfType<InitializerItemSubsystem>()
            .Where(i => i.Enabled && i.Lazy == lazy)
            .OrderBy(i => i.Mock);
        foreach (var item in handlers) Facade.AddSystem(item.Create());
    }

    private void ReportProgress()
    {
        var parameters = new List<Parameter>
        {
            new("loading_sequence_id", LoadingSequenceId),
            new("loading_time", (double)_runtime.LoadingTime.Current),
        };
        // Adds one parameter per enabled main service, such as "System_" plus its name with the
        // value InProgress, which shows what loading is still waiting for.
        foreach (var item in _main.Items) parameters.Add(new Parameter("System_" + item.Name, item.State.ToString()));
        Log.Info(LogChannels.Core, "Loading progress: " + string.Join(", ", parameters));
        Facade.LogEvent("loading_progress", parameters);
    }

    private void CompleteMain()
    {
        _statusReport?.Stop();
        _statusReport = null;
        Log.Info(LogChannels.Core, "Main systems initialized");
        // Set before the event and the notification, so their handlers already read true.
        MainSystemsInitialized = true;
        _mainInitHandled.Invoke();
        Facade.Notify(InitializerEvents.AllSystemsInitialized);
        Facade.LogEvent("loading_end",
        [
            new Parameter("loading_sequence_id", LoadingSequenceId),
            new Parameter("loading_time", (double)_runtime.LoadingTime.Current),
        ]);
    }

    private void CompleteLazy()
    {
        LazySystemsInitialized = true;
        _lazyInitHandled?.Invoke();
        // CompleteMain sends the same notification, so a bus listener can hear it once for each
        // group.
        Facade.Notify(InitializerEvents.AllSystemsInitialized);
    }

    /// <summary>The start passes over one group of services.</summary>
    private sealed class Group
    {
        private readonly KorimboAutoInitializer _owner;
        private readonly bool _lazy;
        /// <summary>
        /// Together with _passAgain, turns a nested call of RunPasses into one more round of the
        /// outer loop.
        /// </summary>
        private bool _passRunning;
        private bool _passAgain;
        /// <summary>
        /// Lets the group complete once per Reset, however many ready marks arrive afterwards.
        /// </summary>
        private bool _completed;

        public Group(KorimboAutoInitializer owner, bool lazy)
        {
            _owner = owner;
            _lazy = lazy;
        }

        /// <summary>
        /// Builds a new list on each read, so a pass loops over a snapshot and a handler may add
        /// items meanwhile.
        /// </summary>
        public List<InitializerItemSystem> Items =>
            _owner._items.OfType<InitializerItemSystem>().Where(i => i.Enabled && i.Lazy == _lazy).ToList();

        public void Reset() => _completed = false;

        public void Start()
        {
            // A service refused for a missing dependency is marked failed in a later frame; its
            // dependents may start then.
            foreach (var item in Items.Where(i => i.State == InitializerState.MissingDependency && !i.System.Initialized))
            {
                var system = item.System;
                void OnMarked()
                {
                    system.OnSystemInitialized -= OnMarked;
                    // The refused item keeps its MissingDependency state; what changes is that its
                    // dependents now find it initialized and can be started by a pass.
                    if (!CompleteIfFinished()) RunPasses();
                }
                system.OnSystemInitialized += OnMarked;
            }
            RunPasses();
            // Needed when the group is empty or holds only refused services: no item would then
            // reach OnItemDone to trigger completion.
            CompleteIfFinished();
        }

        private void RunPasses()
        {
            if (_passRunning)
            {
                // A service became ready while a pass was running. Its dependents may stand
                // earlier in the list than the current position, so the loop goes round again.
                _passAgain = true;
                return;
            }
            _passRunning = true;
            try
            {
                do
                {
                    _passAgain = false;
                    // With B depending on A, the first pass starts A and skips B. When A reports
                    // ready, OnItemDone runs the pass that starts B.
                    foreach (var item in Items)
                    {
                        if (item.State == InitializerState.None && DependenciesReady(item.System)) StartItem(item);
                    }
                } while (_passAgain);
            }
            finally
            {
                // Cleared even when a pass throws; otherwise each later call would only set
                // _passAgain and nothing more would start.
                _passRunning = false;
            }
        }

        /// <summary>
        /// Looks at readiness and not at the status, so a dependency that ended with Error does not
        /// hold back its dependents. No dependencies means ready.
        /// </summary>
        private static bool DependenciesReady(_KorimboSystem system) =>
            system.Dependencies.All(d => d == null || d.Initialized);

        private void StartItem(InitializerItemSystem item)
        {
            // Set before Initialize runs, so a nested or repeated pass does not start the service
            // twice.
            item.State = InitializerState.InProgress;
            var system = item.System;
            void OnInitialized()
            {
                system.OnSystemInitialized -= OnInitialized;
                OnItemDone(item);
            }
            // Subscribed before Initialize, so a ready mark applied during that call is not
            // missed.
            system.OnSystemInitialized += OnInitialized;
            try
            {
                system.Initialize();
            }
            catch (Exception e)
            {
                Log.Exception(LogChannels.Systems, e, "Error initializing system " + system.Name + ".");
                // Raises the same event as a normal ready mark, so the item still reaches Done and
                // the group can complete despite the failure.
                system.ForceMarkInitialized(SystemInitializationStatus.Error);
            }
        }

        private void OnItemDone(InitializerItemSystem item)
        {
            item.State = InitializerState.Done;
            // Added before the completion check, so the subsystem is on the bus when the handled
            // event is raised.
            if (item.System is ISubsystemCreatorGeneric creator) _owner.Facade.AddSystem(creator.CreateSubsystem());
            if (!CompleteIfFinished()) RunPasses();
        }

        private bool CompleteIfFinished()
        {
            if (_completed) return true;
            // Refused services count as finished: Done, MissingDependency, Done completes the
            // group, while a single None or InProgress keeps it open.
            if (!Items.All(i => i.State is InitializerState.Done or InitializerState.MissingDependency)) return false;
            // Set before the completion call, so a handler that leads back here cannot complete
            // the group again.
            _completed = true;
            if (_lazy) _owner.CompleteLazy();
            else _owner.CompleteMain();
            return true;
        }
    }
}

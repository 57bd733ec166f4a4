/*
 * Tests the start-up sequencer with journaling services on a runtime whose time is moved by hand.
 * The constructor enables a sequencer between two events: invoking _mainInit starts the run, and
 * _mainInitHandled raises _handled at its end. Most tests add services with dependencies, invoke
 * _mainInit, then advance frames or seconds so that readiness passes from one service to the next.
 * Outcomes are read from the shared journal, the services' status and the analytics recorded by
 * the fixture.
 */
using Spades.Framework.Bus;
using Spades.Framework.Events;
using Spades.Framework.Storage;
using Spades.Framework.Systems;
using Spades.Framework.Tests.Support;

namespace Spades.Framework.Tests.Systems;

public class KorimboAutoInitializerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the journal, counter and
    /// sequencer start fresh.
    /// </summary>
    private readonly FrameworkFixture _fx = new();
    private readonly List<string> _journal = [];
    private readonly SimpleEvent _mainInit = new();
    private readonly SimpleEvent _mainInitHandled = new();
    private readonly KorimboAutoInitializer _sequencer;
    private int _handled;

    public KorimboAutoInitializerTests()
    {
        _sequencer = new KorimboAutoInitializer(_fx.Runtime, _mainInit, _mainInitHandled);
        _sequencer.Enable();
        _mainInitHandled.Subscribe(() => _handled++);
    }

    /// <summary>
    /// Builds a service without adding it to the sequencer, so a test controls the order of adding
    /// and can leave a dependency out.
    /// </summary>
    private TestSystem System(string name, bool readyAtOnce = true, bool throws = false, params _KorimboSystem[] deps)
    {
        var system = new TestSystem(name, _journal) { ReadyAtOnce = readyAtOnce, Throws = throws };
        system.Dependencies.AddRange(deps);
        return system;
    }

    /// <summary>
    /// Reads the state from the latest progress report; Single throws if the service is not listed
    /// there exactly once.
    /// </summary>
    private string StateOf(string name) =>
        _fx.Analytics.Named("loading_progress").Last().Parameters.Single(p => p.ParameterName == "System_" + name).ValueText;

    [Fact]
    public void Services_start_after_their_dependencies_and_main_init_is_handled_once_all_are_ready()
    {
        var storage = System("KorimboSystem_Storage");
        var remote = System("Remote", deps: storage);
        var ui = System("UI", deps: remote);
        // Added in reverse order of dependency, so the start order asserted below cannot come from
        // the order of adding.
        _sequencer.Add(ui);
        _sequencer.Add(remote);
        _sequencer.Add(storage);

        _mainInit.Invoke();
        // PreInitialize runs for all three in the order added, before any Initialize. Only the
        // storage starts within the call, since the others must wait for a dependency to become
        // ready in a later frame.
        Assert.Equal(["pre UI", "pre Remote", "pre KorimboSystem_Storage", "init KorimboSystem_Storage"], _journal);

        _fx.Frames(3);

        Assert.Equal(["init KorimboSystem_Storage", "init Remote", "init UI"], _journal.Where(j => j.StartsWith("init")));
        Assert.Equal(1, _handled);
        Assert.True(_sequencer.MainSystemsInitialized);
        // Items keep the order of adding, and the item's name has lost the "KorimboSystem_"
        // prefix.
        Assert.Equal("Storage", _sequencer.Items[2].Name);
        Assert.Single(_fx.Facade.GetHistory(InitializerEvents.AllSystemsInitialized));
        var names = _fx.Analytics.Events.Select(e => e.Name).ToList();
        Assert.Equal(["loading_start", "loading_end"], names);
        Assert.Equal(["loading_sequence_id"], _fx.Analytics.Events[0].Parameters.Select(p => p.ParameterName));
        Assert.Equal(["loading_sequence_id", "loading_time"], _fx.Analytics.Events[1].Parameters.Select(p => p.ParameterName));
    }

    [Fact]
    public void A_throwing_Initialize_counts_as_done_with_an_error_and_start_up_goes_on()
    {
        var broken = System("Broken", throws: true);
        var after = System("After", deps: broken);
        _sequencer.Add(broken);
        _sequencer.Add(after);

        _mainInit.Invoke();
        _fx.Frames(2);

        // The throw comes before the service could mark itself ready, so the sequencer has to set
        // the error status itself for After to start.
        Assert.Equal(SystemInitializationStatus.Error, broken.InitializationStatus);
        Assert.Equal(1, after.InitializeCalls);
        Assert.Equal(1, _handled);
        Assert.True(_fx.Logs.Contains("Error initializing system Broken."));
    }

    [Fact]
    public void A_missing_dependency_is_logged_and_counted_as_failed_so_start_up_does_not_hang()
    {
        // Never added to the sequencer, so Needy's dependency cannot be met.
        var absent = System("Absent");
        var needy = System("Needy", deps: absent);
        var dependent = System("Dependent", deps: needy);
        _sequencer.Add(needy);
        _sequencer.Add(dependent);

        _mainInit.Invoke();
        _fx.Frames(3);

        Assert.True(_fx.Logs.Contains("Missing dependency Absent for system Needy."));
        Assert.Equal(0, needy.InitializeCalls);
        Assert.Equal(SystemInitializationStatus.Error, needy.InitializationStatus);
        Assert.Equal(InitializerState.MissingDependency, ((InitializerItemSystem)_sequencer.Items[0]).State);
        // A failed dependency counts as finished: Needy is never initialised, yet Dependent still
        // runs.
        Assert.Equal(1, dependent.InitializeCalls);
        Assert.Equal(1, _handled);
    }

    [Fact]
    public void Marking_a_service_ready_twice_fires_its_event_once()
    {
        var system = System("Twice", readyAtOnce: false);
        system.Bind(_fx.Runtime);
        var fired = 0;
        system.OnSystemInitialized += () => fired++;

        system.MarkInitialized();
        // The first mark wins, so this error status is ignored. Readiness and its event wait for
        // the next frame, which is why Initialized is still false below.
        system.MarkInitialized(SystemInitializationStatus.Error);
        Assert.False(system.Initialized);
        _fx.Frames();

        Assert.Equal(1, fired);
        Assert.Equal(SystemInitializationStatus.Ok, system.InitializationStatus);
    }

    [Fact]
    public void Progress_is_reported_every_five_seconds_with_each_main_service_state_in_order()
    {
        var slow = System("Slow", readyAtOnce: false);
        var waiting = System("Waiting", deps: slow);
        var broken = System("Broken", throws: true);
        _sequencer.Add(slow);
        _sequencer.Add(waiting);
        _sequencer.Add(broken);
        // Lazy services are left out of the report, as the expected parameter names show.
        _sequencer.Add(System("Lazy"), lazy: true);

        _mainInit.Invoke();
        _fx.Host.AdvanceSeconds(4.9);
        Assert.Empty(_fx.Analytics.Named("loading_progress"));

        // The total is now 5.1 seconds, just past the first five-second mark; 4.9 was just short
        // of it.
        _fx.Host.AdvanceSeconds(0.2);
        var report = Assert.Single(_fx.Analytics.Named("loading_progress"));
        Assert.Equal(
            ["loading_sequence_id", "loading_time", "System_Slow", "System_Waiting", "System_Broken"],
            report.Parameters.Select(p => p.ParameterName));
        Assert.Equal(_sequencer.LoadingSequenceId, report.Parameters[0].ValueText);
        Assert.Equal(ParameterType.Double, report.Parameters[1].ParameterType);
        // Waiting reads None because Slow blocks it from starting. Broken reads Done although it
        // threw, as the report tells progress and not success.
        Assert.Equal(["InProgress", "None", "Done"], report.Parameters.Skip(2).Select(p => p.ValueText));

        _fx.Host.AdvanceSeconds(5);
        Assert.Equal(2, _fx.Analytics.Named("loading_progress").Count());

        slow.MarkInitialized();
        _fx.Frames(2);
        Assert.Equal(1, _handled);
        // Ten seconds would allow two more reports, so the unchanged count shows that reporting
        // ends with start-up.
        _fx.Host.AdvanceSeconds(10);
        Assert.Equal(2, _fx.Analytics.Named("loading_progress").Count());
        // The last report predates Slow becoming ready, so it still shows the older state.
        Assert.Equal("InProgress", StateOf("Slow"));
    }

    [Fact]
    public void A_service_with_the_fail_safe_is_forced_ready_after_its_time()
    {
        var stuck = new TestSystem("Stuck", _journal) { ReadyAtOnce = false, UseFailsafe = true, ForceInitTime = 2f };
        _sequencer.Add(stuck);

        _mainInit.Invoke();
        _fx.Host.AdvanceSeconds(1.9);
        Assert.Equal(0, _handled);
        // Brings the total to 2.1 seconds, past the limit of 2; the extra frame lets the forced
        // readiness be handled.
        _fx.Host.AdvanceSeconds(0.2);
        _fx.Frames();

        Assert.True(stuck.WasForceInit);
        Assert.Equal(1, _handled);
        var forced = Assert.Single(_fx.Analytics.Named("system_force_init"));
        Assert.Equal("Stuck", forced.Parameters[0].ValueText);
        // The second parameter is the time waited, with room around 2 seconds for the size of the
        // frame steps.
        Assert.InRange((double)forced.Parameters[1].ParameterValue, 1.9, 2.2);
    }

    [Fact]
    public void Handlers_join_the_bus_with_stand_ins_last_and_ready_services_add_their_own()
    {
        var order = new List<string>();
        // The mock is added first but must initialise after the real handler, so the order
        // asserted below is not the order of adding.
        _sequencer.AddSubsystem(new InitializerItemSubsystem("Game.MockAnswer", () => new Answer("mock", order)));
        _sequencer.AddSubsystem(new InitializerItemSubsystem("Game.RealAnswer", () => new Answer("real", order)));
        _sequencer.Add(new Creator(order));

        _mainInit.Invoke();
        _fx.Frames();

        Assert.Equal(["real", "mock", "created"], order);
        // The newest handler answers the typed command.
        Assert.Equal("created", _fx.Facade.Execute<string>(Answer.Which));
    }

    [Fact]
    public void Previous_run_stamps_are_reported_in_loading_start_and_cleared()
    {
        var store = new MemoryKeyValueStore();
        store.SetString(AppKillDetection.KeyOf(AppKillEvent.pause), "900");
        store.SetString(AppKillDetection.KeyOf(AppKillEvent.quit), "950");
        // The clock is fixed at 1000, so a pause stamped 900 is reported as 100 seconds ago.
        var detection = new AppKillDetection(store, () => 1000);
        // A sequencer of its own is needed because the shared one has no kill detection; MainInit
        // is called directly, so its events play no part.
        var sequencer = new KorimboAutoInitializer(_fx.Runtime, new SimpleEvent(), new SimpleEvent(), appKillDetection: detection);

        sequencer.MainInit();

        var start = _fx.Analytics.Named("loading_start").Single().Parameters;
        Assert.Equal(
            ["loading_sequence_id", "current_timestamp_utc", "pause_timestamp_utc", "seconds_since_pause", "quit_timestamp_utc", "seconds_since_quit"],
            start.Select(p => p.ParameterName));
        Assert.Equal(100L, start[3].ParameterValue);
        // The stamps are removed once reported, so a later start would not report them again.
        Assert.Empty(store.Values);

        _fx.Facade.Notify(ApplicationEvents.ApplicationFocus, false);
        Assert.Equal("1000", store.GetString(AppKillDetection.KeyOf(AppKillEvent.focus_lost)));
    }

    /// <summary>
    /// The label serves twice: it records the order of initialisation and it is the answer to
    /// Which, telling which handler replied.
    /// </summary>
    private sealed class Answer(string label, List<string> order) : Subsystem
    {
        public static readonly Command Which = new("Test.Which");

        public override void AddSupportedCommandGroups() => Commands.Add(Which);

        public override void Initialize() => order.Add(label);

        public override object? ExecuteCommand(Command command, object? payload) => label;
    }

    private sealed class Creator(List<string> order) : _KorimboSystem, ISubsystemCreatorGeneric
    {
        public override void Initialize()
        {
            base.Initialize();
            MarkInitialized();
        }

        /// <summary>
        /// The subsystem joins the bus after this service is ready, hence "created" comes last in
        /// the order.
        /// </summary>
        public Subsystem CreateSubsystem() => new Answer("created", order);
    }
}

/*
 * Builds the XP and leagues services over a headless host, with fakes for analytics, remote
 * config, tutorials, notifications, wall time and randomness. The constructor wires and enables
 * everything; Start then raises the initialized event and runs the frames that start-up needs.
 * Tests move on with Frames or Seconds. Those advance the host, whose clock drives the scheduler,
 * while the wall clock given to the handlers is a separate object that a test sets by hand.
 */
using Spades.Framework.Bus;
using Spades.Framework.Device;
using Spades.Framework.Events;
using Spades.Framework.Remote;
using Spades.Framework.Runtime;
using Spades.Framework.Variables;
using Spades.Meta.Leagues;
using Spades.Meta.Xp;
using Spades.Platform.Hosting;
using Spades.Platform.Timing;
using Spades.TestSupport;

namespace Spades.Meta.Tests.Support;

/// <summary>The XP and leagues services on a headless host, wired as the composition root does.</summary>
internal sealed class MetaFixture
{
    public MetaFixture(XpData? xpData = null, LeaguesData? leaguesData = null, Action<MetaFixture>? beforeEnable = null)
    {
        // The game's main thread has no synchronization context.
        SynchronizationContext.SetSynchronizationContext(null);
        Dispatcher.Attach(Host.Loop);
        Scheduler = new Scheduler(Host.Clock);
        // Delayed steps progress only while the host runs frames, because this phase is what
        // updates the scheduler.
        Host.Loop.Add(FramePhase.Routines, Scheduler.Update);
        Facade.AddSystem(Analytics);
        Feed = new RemoteConfigFeed(Remote);
        Notifications = new LocalNotifSystem(new GameConfig_LocalNotifications(), Facade, NotificationScheduler,
            new ListVariable_String(Dispatcher, "managed_notification_ids"), Clock);

        Xp = new XpVariables(Dispatcher);
        LeaguesState = new LeaguesVariables(Dispatcher);
        XpData = new XpDataVariable_Configurable(Dispatcher, Feed, xpData ?? TestRecords.Xp());
        LeaguesData = new LeaguesDataVariable_Configurable(Dispatcher, Feed, leaguesData ?? TestRecords.Leagues());
        Leagues = new LeaguesHandler(LeaguesData, LeaguesState, Xp, XpData, Tutorials, Notifications, Facade,
            SystemsInitialized, Scheduler, Clock, Random);
        LevelUp = new RecordingLevelUpState(() => Xp.Level.Value);
        XpHandler = new XpHandler(Leagues, Milestones, Xp, XpData, LevelUp, SystemsInitialized, Scheduler, Clock);

        // The hook runs when all objects exist but none is enabled, so a test can prepare stored
        // state or remote values first. The data variables are then enabled ahead of the handlers
        // that take them.
        beforeEnable?.Invoke(this);
        XpData.Enable();
        LeaguesData.Enable();
        Leagues.Enable();
        XpHandler.Enable();
    }

    /// <summary>
    /// Properties with an initializer are ready before the constructor body runs; the others are
    /// assigned there in dependency order, so moving one up may pass a null.
    /// </summary>
    public HeadlessHost Host { get; } = new();
    public Dispatcher Dispatcher { get; } = new();
    public Scheduler Scheduler { get; }
    public Facade Facade { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public FakeRemoteConfig Remote { get; } = new();
    public RemoteConfigFeed Feed { get; }
    public FakeClock Clock { get; } = new();
    public FixedRandom Random { get; } = new();
    public SimpleEvent SystemsInitialized { get; } = new();
    public FakeTutorials Tutorials { get; } = new();
    public RecordingNotificationScheduler NotificationScheduler { get; } = new();
    public LocalNotifSystem Notifications { get; }
    public RecordingMilestones Milestones { get; } = new();
    public RecordingLevelUpState LevelUp { get; }

    public XpVariables Xp { get; }
    public LeaguesVariables LeaguesState { get; }
    public XpDataVariable_Configurable XpData { get; }
    public LeaguesDataVariable_Configurable LeaguesData { get; }
    public LeaguesHandler Leagues { get; }
    public XpHandler XpHandler { get; }

    public MetaFixture Start()
    {
        SystemsInitialized.Invoke();
        // One frame for the delayed start-up steps, one for the notifications they queue.
        Frames(2);
        return this;
    }

    public void Frames(int count = 1) => Host.AdvanceFrames(count);

    public void Seconds(double seconds) => Host.AdvanceSeconds(seconds);

    /// <summary>Sets the player's total XP and level at once, as a loaded save would.</summary>
    public void SetLevel(int level)
    {
        // The total is looked up for the level below, so level 3 asks for the total of level 2. It
        // is written before the level, so whatever reacts to the level change already finds the
        // matching total.
        Xp.Total.Value = XpHandler.TotalXpForLevel(level - 1);
        Xp.Level.Value = level;
    }
}

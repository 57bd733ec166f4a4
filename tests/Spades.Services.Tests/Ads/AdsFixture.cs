/*
 * Assembles the ads layer for tests: three ad handlers and, by default, the ads system run over a
 * scripted network, fake remote values and a headless host. The constructor only wires things;
 * Started initializes them, after which Fill supplies ads and the attempt helpers show them and
 * return what happened. Delays run on the scheduler, which moves as the host advances frames.
 * AdsBus answers the commands that the layer sends through the facade and keeps the attempt
 * reports for assertions.
 */
using Spades.Framework.Bus;
using Spades.Framework.Conditions;
using Spades.Framework.Remote;
using Spades.Framework.Runtime;
using Spades.Framework.Variables;
using Spades.Platform.Ads;
using Spades.Platform.Hosting;
using Spades.Platform.Timing;
using Spades.Services.Ads;
using Spades.Services.Companion;
using Spades.Services.Tests.Support;
using Spades.TestSupport;

namespace Spades.Services.Tests.Ads;

/// <summary>
/// The ads layer over the scripted network on a headless host: the bus answers the companion
/// status, the session figures and the analytics, and records every report.
/// </summary>
public sealed class AdsFixture
{
    /// <summary>
    /// Without the system, System stays null and Started initializes the handlers itself, so a test
    /// can exercise them alone.
    /// </summary>
    public AdsFixture(AdSystemConfig? data = null, AdUnitsData? units = null, IEnumerable<Condition>? interstitialConditions = null, bool withSystem = true)
    {
        Dispatcher = new Dispatcher();
        Dispatcher.Attach(Host.Loop);
        Scheduler = new Scheduler(Host.Clock);
        // The scheduler is driven from the frame loop, so a waiting routine resumes only when a
        // test advances the host.
        Host.Loop.Add(FramePhase.Routines, Scheduler.Update);
        // Analytics and the bus join the facade before the runtime and handlers are built on it,
        // so there is something to answer their commands from the start.
        Facade.AddSystem(Analytics);
        Facade.AddSystem(Bus);

        var feed = new RemoteConfigFeed(Remote);
        var defaults = data ?? new AdSystemConfig();
        // Level 10 is the starting point; tests of level limits change the variable afterwards.
        Level = new IntVariable(Dispatcher, "level", 10);
        // The main, old and overrides records share one defaults object, so the data a test passes
        // in applies whichever record is read, until a remote value replaces it.
        Config = new KorimboGameConfig_Ads
        {
            CurrentLevel = Level,
            IsPayToEarnUser = new BoolVariable(Dispatcher, "p2e"),
            AdUnits = units ?? AdUnitsData.BuiltIn(),
            InterstitialConditions = interstitialConditions?.ToList() ?? [],
            AdSystemConfig = new AdSystemConfigVariable_Configurable(Dispatcher, feed, AdSystemConfigVariable_Configurable.MainKey, defaults),
            AdSystemConfigOldP2e = new AdSystemConfigVariable_Configurable(Dispatcher, feed, AdSystemConfigVariable_Configurable.OldP2eKey, defaults),
            AdSystemConfigOverrides = new AdSystemConfigVariable_Configurable(Dispatcher, feed, AdSystemConfigVariable_Configurable.OverridesKey, defaults),
        };
        DynamicAllocation = new DynamicAllocationDataVariable_Configurable(Dispatcher, feed);
        Runtime = new AdsRuntime(Network, Facade, Scheduler, Dispatcher, Host);
        Interstitials = new KR_InterstitialAdsHandler(Config, Runtime);
        // The rewarded handler takes the interstitial one, so the interstitial handler must be
        // built first.
        Rewarded = new KR_RewardedAdsHandler(Config, Runtime, Interstitials, DynamicAllocation);
        Banner = new KR_BannerAdsHandler(Config, Runtime);
        HighCpmShown = new IntVariable(Dispatcher, "high_cpm_shown");
        if (withSystem)
        {
            System = new AdsSystem(Config, Banner, Interstitials, Rewarded, HighCpmShown, Level, DynamicAllocation);
            Facade.AddSystem(new AdsSubsystem(System, Sink, new FixedWallClock()));
        }
    }

    public HeadlessHost Host { get; } = new(540, 960);
    public Dispatcher Dispatcher { get; }
    public Scheduler Scheduler { get; }
    public Facade Facade { get; } = new();
    public ScriptedAdNetwork Network { get; } = new();
    public FakeRemoteConfig Remote { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public AdsBus Bus { get; } = new();
    public Spades.Services.Analytics.Sinks.MemoryAnalyticsSink Sink { get; } = new();
    public IntVariable Level { get; }
    public KorimboGameConfig_Ads Config { get; }
    public DynamicAllocationDataVariable_Configurable DynamicAllocation { get; }
    public AdsRuntime Runtime { get; }
    public KR_InterstitialAdsHandler Interstitials { get; }
    public KR_RewardedAdsHandler Rewarded { get; }
    public KR_BannerAdsHandler Banner { get; }
    public IntVariable HighCpmShown { get; }
    public AdsSystem? System { get; }

    /// <summary>
    /// Initialization is separate from construction so that a test can set remote values, levels or
    /// bus answers first. It returns the fixture for chaining.
    /// </summary>
    public AdsFixture Started()
    {
        if (System != null) System.Initialize();
        else
        {
            Interstitials.Initialize();
            Rewarded.Initialize();
            Banner.Initialize();
        }
        return this;
    }

    /// <summary>Ends every pending load of the unit with an ad of that value.</summary>
    public AdsFixture Fill(string unit, double value)
    {
        Network.Fill(unit, value);
        return this;
    }

    /// <summary>An interstitial attempt; the close action counts its calls.</summary>
    public (string Result, Counter Closed, Counter WillShow) Interstitial(string placement = "round_result", bool forceAd = false,
        bool sendCanvasEvents = true, float waitDuration = 0)
    {
        var closed = new Counter();
        var willShow = new Counter();
        // The result is known at once, but the close action may run later. The returned counters
        // are the same objects the actions hit, so their counts keep rising after this method
        // returns.
        Interstitials.AttemptShow(placement, closed.Hit, out var result, sendCanvasEvents, waitDuration, willShow.Hit, forceAd);
        return (result, closed, willShow);
    }

    /// <summary>A rewarded attempt; the outcome names which of the three actions ran, once each.</summary>
    public (string Result, List<string> Ends) RewardedAd(string placement = "hand_change")
    {
        // The list is shared with the actions in the same way: it may be empty on return and gain
        // an entry once the ad is closed.
        var ends = new List<string>();
        Rewarded.AttemptShow(placement, out var result, () => ends.Add("reward"), () => ends.Add("not_rewarded"), () => ends.Add("not_loaded"));
        return (result, ends);
    }

    /// <summary>The "status" of every "ad_show_attempt", in order.</summary>
    public IEnumerable<string> QuickReports => Analytics.Named(AdsUtils.ShowAttemptEvent).Select(e => RecordingAnalytics.Value(e, "status"));

    /// <summary>
    /// It has to be a class: a struct would be copied into the returned tuple and miss later hits.
    /// </summary>
    public sealed class Counter
    {
        public int Count { get; private set; }
        public void Hit() => Count++;
    }
}

/// <summary>The companion status, the session figures and the ad attempt reports on the bus.</summary>
public sealed class AdsBus : Subsystem
{
    /// <summary>
    /// Status, Sessions and TimeSpent are read when a command arrives, so a test can change an
    /// answer midway.
    /// </summary>
    public UserStatus_Lumelo Status { get; set; } = UserStatus_Lumelo.Unknown;
    public int Sessions { get; set; } = 100;
    public int TimeSpent { get; set; } = 100_000;
    public List<AdAttemptEventParameters> Attempts { get; } = [];

    /// <summary>
    /// This list and the branches of ExecuteCommand must stay in step.
    /// </summary>
    public override void AddSupportedCommandGroups() => Commands.AddRange(
        [LumeloStatusCommands.GetStatus, AnalyticsCommands.GetSessionCount, AnalyticsCommands.GetTimeSpent, AnalyticsCommands.AdAttemptEvent]);

    /// <summary>
    /// The three queries return their value; whatever is left is taken to be an attempt report. A
    /// command added to the list above without its own branch would reach the cast and fail there
    /// on a payload of another type.
    /// </summary>
    public override object? ExecuteCommand(Command command, object? payload)
    {
        if (command == LumeloStatusCommands.GetStatus) return Status;
        if (command == AnalyticsCommands.GetSessionCount) return Sessions;
        if (command == AnalyticsCommands.GetTimeSpent) return TimeSpent;
        Attempts.Add((AdAttemptEventParameters)payload!);
        return null;
    }
}

/*
 * Builds the front end's base on a headless host, where tests move time on with Frames and
 * Seconds. The constructor hooks the dispatcher, scheduler and tweens to the host's loop, puts the
 * recording analytics and the fake localization on the facade, and then starts the UI system on
 * it.
 */
using Spades.Framework.Bus;
using Spades.Framework.Remote;
using Spades.Framework.Runtime;
using Spades.Framework.UI;
using Spades.Platform.Hosting;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;
using Spades.TestSupport;

namespace Spades.Frontend.Tests.Support;

/// <summary>The framework pieces the front end stands on, on a headless host, wired as the composition root does.</summary>
internal sealed class FrontendFixture
{
    public FrontendFixture()
    {
        // Without a synchronization context, code that awaits does not post its continuation back
        // to one installed by the test runner.
        SynchronizationContext.SetSynchronizationContext(null);
        Dispatcher.Attach(Host.Loop);
        Scheduler = new Scheduler(Host.Clock);
        // The constant 0.5 makes what the engine draws from this function the same in every run.
        Tweens = new TweenEngine(Host.Clock, () => 0.5f);
        Host.Loop.Add(FramePhase.Routines, Scheduler.Update);
        Host.Loop.Add(FramePhase.Tweens, Tweens.Update);
        // Registered before the UI system starts, so that analytics can record its screen changes,
        // which tests count.
        Facade.AddSystem(Analytics);
        Facade.AddSystem(Localization);
        Feed = new RemoteConfigFeed(Remote);
        UiSystem = new UISystem(new KorimboGameConfig_UI(), Facade, Scheduler);
        UiSystem.Initialize();
    }

    public HeadlessHost Host { get; } = new();
    public Dispatcher Dispatcher { get; } = new();
    public Scheduler Scheduler { get; }
    public TweenEngine Tweens { get; }
    public Facade Facade { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public FakeLocalization Localization { get; } = new();
    public FakeRemoteConfig Remote { get; } = new();
    public RemoteConfigFeed Feed { get; }
    public UISystem UiSystem { get; }
    public Node World { get; } = Node.CreateLiveRoot();

    public UIStatePopup Popup(string name) => new(name, UiSystem);

    public UIState Screen(string name) => new(name, UiSystem);

    public GameClock Clock => Host.Clock;

    public void Frames(int count = 1) => Host.AdvanceFrames(count);

    public void Seconds(double seconds) => Host.AdvanceSeconds(seconds);
}

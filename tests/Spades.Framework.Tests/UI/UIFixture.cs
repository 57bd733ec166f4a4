/*
 * Builds the UI state system for tests and offers short makers for states and screens. The
 * constructor applies the config, creates the scheduler and tweens, hooks them into the host loop
 * and only then starts the system. AddScreen builds a screen and puts it into the shared World
 * tree; after that a test activates states and calls Frames to let timed work run.
 */
using Spades.Framework.Tests.Support;
using Spades.Framework.UI;
using Spades.Platform.Hosting;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.Tests.UI;

/// <summary>A UI state system on the headless host, with the scheduler, tweens and a live tree for screens.</summary>
internal sealed class UIFixture
{
    public UIFixture(Action<KorimboGameConfig_UI>? configure = null)
    {
        // Must come before the system is built, so that it starts with the test's settings. Config
        // exists by now because property initialisers run before the constructor body.
        configure?.Invoke(Config);
        Scheduler = new Scheduler(Framework.Host.Clock);
        Tweens = new TweenEngine(Framework.Host.Clock, () => 0.5f);
        Framework.Host.Loop.Add(FramePhase.Tweens, Tweens.Update);
        Framework.Host.Loop.Add(FramePhase.Routines, Scheduler.Update);
        System = new UISystem(Config, Framework.Facade, Scheduler);
        System.Initialize();
    }

    public FrameworkFixture Framework { get; } = new();
    public KorimboGameConfig_UI Config { get; } = new();
    public Scheduler Scheduler { get; }
    public TweenEngine Tweens { get; }
    public UISystem System { get; }
    public Node World { get; } = Node.CreateLiveRoot();

    public UIState Screen(string name) => new(name, System);

    public UIStatePopup Popup(string name) => new(name, System);

    public UIStatePassivePopup PassivePopup(string name) => new(name, System);

    public IEnumerable<string> History => System.States.Select(s => s.Name);

    /// <summary>
    /// Reads the event's parameters by position, 0 as the old screen and 1 as the new, so it
    /// depends on the order in which they are sent.
    /// </summary>
    public IEnumerable<(string From, string To)> ScreenChanges =>
        Framework.Analytics.Named("screen_change").Select(e => (e.Parameters[0].ValueText, e.Parameters[1].ValueText));

    /// <summary>A screen node with a content child, listed for the given states, attached to the live tree.</summary>
    public T AddScreen<T>(Func<Node, T> create, Action<Node>? buildContent = null) where T : UIBehaviour
    {
        var root = new Node("screen");
        var content = root.AddChild(new Node("content"));
        // Parts go in first, then the screen component, and the root joins the live tree last, so
        // the screen comes alive with its parts in place.
        buildContent?.Invoke(content);
        var screen = root.AddComponent(create(content));
        World.AddChild(root);
        return screen;
    }

    public UIBehaviour AddScreen(params UIStateBase[] states) => AddScreen(content =>
    {
        var screen = new UIBehaviour(System, content);
        // Done inside the create callback, so the states are listed before the screen goes live.
        screen.ActiveStates.AddRange(states);
        return screen;
    });

    public void Frames(int count = 1) => Framework.Frames(count);
}

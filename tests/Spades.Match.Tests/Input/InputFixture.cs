/*
 * Builds the input handler, its two blocker sets and the overlay on a headless host, so a test can
 * add or remove blockers and read the outcome at once. The handler is already enabled when the
 * constructor returns, but no UI state is current, which counts as a paused match. A test that
 * wants card taps allowed therefore activates Game first.
 */
using Spades.Framework.Bus;
using Spades.Framework.Events;
using Spades.Framework.Processes;
using Spades.Framework.Runtime;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Match.Input;
using Spades.Platform.Hosting;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;

namespace Spades.Match.Tests.Input;

/// <summary>The input gates as the match scene wires them: both sets, the table's state and the overlay over the global set.</summary>
internal sealed class InputFixture
{
    public InputFixture()
    {
        // Host, Dispatcher, World and the two events have initialisers, which run before this body
        // and can be used from its first line.
        Dispatcher.Attach(Host.Loop);
        var scheduler = new Scheduler(Host.Clock);
        Host.Loop.Add(FramePhase.Routines, scheduler.Update);
        Cards = new ProcessesVariable(scheduler);
        Global = new ProcessesVariable(scheduler);
        EmotesOpened = new BoolVariable(Dispatcher, "emotes_opened");
        Ui = new UISystem(new KorimboGameConfig_UI(), new Facade(), scheduler);
        Ui.Initialize();
        Game = new UIState("Game", Ui);
        Handler = new InputsHandler(Ui, Cards, Global, EmotesOpened, Game, GdprShow, GdprAccept);
        Handler.Enable();

        var root = new Node("blocker");
        Overlay = root.AddChild(new Node("overlay"));
        // The overlay starts hidden, so a test that sees it shown knows the blocker raised it.
        Overlay.SetActive(false);
        Blocker = root.AddComponent(new InputBlocker(Overlay, Global));
        World.AddChild(root);
    }

    public HeadlessHost Host { get; } = new();
    public Dispatcher Dispatcher { get; } = new();
    public ProcessesVariable Cards { get; }
    public ProcessesVariable Global { get; }
    public BoolVariable EmotesOpened { get; }
    public UISystem Ui { get; }
    public UIState Game { get; }
    public SimpleEvent GdprShow { get; } = new();
    public SimpleEvent GdprAccept { get; } = new();
    public InputsHandler Handler { get; }
    public Node World { get; } = Node.CreateLiveRoot();
    public Node Overlay { get; }
    public InputBlocker Blocker { get; }

    public bool OverlayShown => Overlay.ActiveSelf;
}

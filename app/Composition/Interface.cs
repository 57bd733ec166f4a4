using System.Collections;
using Spades.Framework.Events;
using Spades.Framework.Processes;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Match.Input;
using Spades.Platform.Hosting;
using Spades.Platform.Input;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Hosting;
using Spades.Platform.Ui.Input;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;

namespace Spades.App.Composition;

/// <summary>
/// The UI toolkit's root, the UI state system with the back key, and the input gates with their
/// full-screen blocker overlay.
/// </summary>
public sealed class Interface : IDisposable
{
    /// <summary>Above every screen, so a blocked touch never reaches one.</summary>
    public const int BlockerSortingOrder = 30000;

    private readonly List<Func<bool>> _backKeyHolds = [];

    public Interface(FrameServices frame, IGameHost host, IRenderer renderer, FontFamily fonts, PlatformParts platform)
    {
        var loop = host.Loop;

        // The keyboard is sampled before the UI routes input, so fields see this frame's text.
        Keyboard = platform.Keyboard;
        Pointer = host.Input;
        loop.Add(FramePhase.Input, platform.SampleKeyboard);
        loop.Add(FramePhase.Input, platform.SampleFileDrops);
        Ui = new UiRoot(host, renderer, host.Input, host.Clock);
        Ui.Attach(loop);
        Sprites = new SpriteRegistry(renderer);
        Text = new TextLayoutEngine(Sprites);
        Fonts = fonts;

        UiSystem = new UISystem(new KorimboGameConfig_UI(), frame.Facade, frame.Scheduler);
        GameState = new UIState("Game", UiSystem);
        LevelUpState = new UIStatePopup("LevelUp", UiSystem);

        CardsInputBlock = new ProcessesVariable(frame.Scheduler);
        GlobalInputBlock = new ProcessesVariable(frame.Scheduler);
        EmotesOpened = new BoolVariable(frame.Dispatcher, "EmotesOpened");
        GdprShown = new SimpleEvent();
        GdprAccepted = new SimpleEvent();
        Inputs = new InputsHandler(UiSystem, CardsInputBlock, GlobalInputBlock, EmotesOpened, GameState, GdprShown, GdprAccepted);
        Inputs.Enable();

        // Read after the pointer; a flow that holds all input cannot be backed out of halfway, nor a
        // screen the match waits on.
        var backKey = new UIBackKey(host.Input, UiSystem,
            () => !GlobalInputBlock.IsEmpty || (UiSystem.CurrentState is { } current && BackKeyIgnoredStates.Contains(current))
                || _backKeyHolds.Exists(holds => holds()),
            screen =>
            {
                if (!BackKeyScreenActions.TryGetValue(screen, out var back)) return false;
                back();
                return true;
            });
        backKey.Attach(loop);

        BlockerOverlay = BuildBlockerOverlay();
    }

    public UiRoot Ui { get; }
    public SpriteRegistry Sprites { get; }
    public TextLayoutEngine Text { get; }
    public FontFamily Fonts { get; }
    public IKeyboardInput Keyboard { get; }
    public IPointerInput Pointer { get; }

    public UISystem UiSystem { get; }

    /// <summary>The table screen's state.</summary>
    public UIState GameState { get; }

    /// <summary>The level-up screen's state.</summary>
    public UIStatePopup LevelUpState { get; }

    /// <summary>States the back key leaves alone: closing them would leave the match waiting for an answer.</summary>
    public HashSet<UIStateBase> BackKeyIgnoredStates { get; } = [];

    /// <summary>What the back key does on a screen with no popup open: the screen's own back button.</summary>
    public Dictionary<UIStateBase, Action> BackKeyScreenActions { get; } = [];

    public ProcessesVariable CardsInputBlock { get; }
    public ProcessesVariable GlobalInputBlock { get; }
    public BoolVariable EmotesOpened { get; }
    public SimpleEvent GdprShown { get; }
    public SimpleEvent GdprAccepted { get; }
    public InputsHandler Inputs { get; }

    /// <summary>A tap on the blocker overlay.</summary>
    public SimpleEvent InputBlockerClicked { get; } = new();

    /// <summary>The touch catcher, active while the global blocker set is not empty.</summary>
    public Node BlockerOverlay { get; }

    /// <summary>
    /// Puts the font atlases on the GPU one a frame, so the first text of a later screen (the
    /// table's bold captions) does not pay for an upload in the middle of play.
    /// </summary>
    public IEnumerator UploadFontAtlases(IRenderer renderer)
    {
        foreach (var face in new[] { Fonts.Regular, Fonts.Bold }.Distinct())
        {
            yield return null;
            face.GetAtlas(renderer);
        }
    }

    /// <summary>The back key does nothing to the screens while the condition holds (an ad covering them takes it).</summary>
    public void HoldBackKeyWhile(Func<bool> holds) => _backKeyHolds.Add(holds);

    public void Dispose() => Sprites.Dispose();

    private Node BuildBlockerOverlay()
    {
        var root = new Node("input_blocker");
        root.AddComponent(new Canvas { SortingOrder = BlockerSortingOrder });
        var catcher = root.AddChild(new Node("blocker"));
        catcher.Stretch();
        catcher.AddComponent(new Image { Color = new Rgba(0, 0, 0, 0) });
        // A tap on the overlay is the player's way to skip the deal.
        catcher.AddComponent(new Button()).Clicked += InputBlockerClicked.Invoke;
        catcher.SetActive(false);
        root.AddComponent(new InputBlocker(catcher, GlobalInputBlock));
        return Ui.Add(root);
    }
}

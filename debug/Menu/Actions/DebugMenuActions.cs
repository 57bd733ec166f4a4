/*
 * Runs the debug menu's commands and builds three overlays when first needed: the frame-rate
 * counter, the log console and the shortcut row. Each is kept in a field after creation and from
 * then on shown or hidden with SetActive. Start ties the counter and the row to their stored
 * switches, while the console opens on request. Saving, loading and deleting a state share
 * RunStateCommand, which checks the name, asks the bus and reports failures to the drawer; the
 * callers handle success and raise the events.
 */
using System.Numerics;
using Spades.Debug.CodeUI;
using Spades.Debug.CodeUI.Styling;
using Spades.Debug.CodeUI.Widgets;
using Spades.Framework.Logging;
using Spades.Debug.Menu.Drawers;
using Spades.Framework.Bus;
using Spades.Framework.Storage;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Platform.Logging;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;
using Spades.Platform.Ui.Tweening;
using LayoutElement = Spades.Debug.CodeUI.Widgets.LayoutElement;

namespace Spades.Debug.Menu.Actions;

/// <summary>
/// Ready-made actions for menu items: the frame-rate counter, hiding the banner, the game speed, the
/// log console and the row of shortcut buttons. The counter and the row follow their stored switches.
/// </summary>
public sealed class DebugMenuActions
{
    /// <summary>
    /// Canvas order of the counter and the shortcut row; the console takes one more, 1003, to sort
    /// after both.
    /// </summary>
    public const int OverlayOrder = 1002;
    /// <summary>
    /// The console creates this many rows once and LogConsoleLines refills them, so older entries
    /// drop out of view from the 41st on.
    /// </summary>
    public const int ConsoleLineCount = 40;
    private const float ConsoleLineHeight = 44;
    private static readonly Rgba PanelColor = new(0.05f, 0.07f, 0.1f, 0.88f);

    private readonly GameConfig_DebugMenu _config;
    private readonly CodeUIContext _ui;
    private readonly GameClock _clock;
    private readonly TweenEngine _tweens;
    private readonly UISystem _uiSystem;
    private readonly DebugLogSink _logs;
    private readonly IAdsBannerControl _banner;
    private readonly BoolVariable _showFPSCounter;
    private readonly BoolVariable _showTopButtons;
    private readonly Facade? _bus;
    private Node? _fpsCounter;
    private Node? _console;
    private Node? _topButtons;

    public DebugMenuActions(GameConfig_DebugMenu config, CodeUIContext ui, GameClock clock, TweenEngine tweens, UISystem uiSystem,
        DebugLogSink logs, IAdsBannerControl banner, BoolVariable showFPSCounter, BoolVariable showTopButtons, Facade? bus = null)
    {
        _bus = bus;
        _config = config;
        _ui = ui;
        _clock = clock;
        _tweens = tweens;
        _uiSystem = uiSystem;
        _logs = logs;
        _banner = banner;
        _showFPSCounter = showFPSCounter;
        _showTopButtons = showTopButtons;
    }

    /// <summary>Raised with a state's name once it is saved.</summary>
    public event Action<string>? OnStateSaved;

    /// <summary>Raised with a state's name once it is deleted.</summary>
    public event Action<string>? OnStateDeleted;

    public Node? FpsCounter => _fpsCounter;
    public Node? Console => _console;
    public Node? TopButtons => _topButtons;

    /// <summary>Starts following the stored switches, with their stored values shown at once.</summary>
    public void Start()
    {
        // Both handlers read the variable themselves, so the direct calls below apply the stored
        // values without waiting for a change.
        _showFPSCounter.Subscribe(ShowFPSCounter);
        _showTopButtons.Subscribe(ToggleTopButtons);
        ShowFPSCounter();
        ToggleTopButtons();
    }

    public void ShowFPSCounter()
    {
        // With the switch off and no node yet, nothing is built and the next line does nothing.
        if (_showFPSCounter.Value && _fpsCounter is null) _fpsCounter = CreateFpsCounter();
        _fpsCounter?.SetActive(_showFPSCounter.Value);
    }

    public void HideAdsBanner() => _banner.ShowOrHideBanner(false);

    /// <summary>Game time runs at this many times real time.</summary>
    public void SetGameSpeed(float speed) => _clock.TimeScale = speed;

    /// <summary>Copies the whole store under the typed name; the field empties once it is saved.</summary>
    public void SaveState((object Value, DebugActionInputWithLoadingDrawer Drawer) input)
    {
        var (value, drawer) = input;
        // A value that is not a string becomes an empty name, which RunStateCommand turns down
        // without a message.
        var name = value as string ?? "";
        // Leaving here on failure keeps the typed name in the field for another try and skips the
        // event.
        if (!RunStateCommand(StorageCommands.SaveState, name, "Uploading state...", "saving", drawer.SetLoading, drawer.SetError)) return;
        drawer.SetNotLoading();
        drawer.Clear();
        OnStateSaved?.Invoke(name);
    }

    public void LoadState((string Name, LoadStateDrawer Drawer) input)
    {
        if (RunStateCommand(StorageCommands.LoadState, input.Name, "Loading state...", "loading", input.Drawer.SetLoading, input.Drawer.SetError))
            input.Drawer.SetNotLoading();
    }

    public void DeleteDrawer((string Name, LoadStateDrawer Drawer) input)
    {
        if (!RunStateCommand(StorageCommands.DeleteState, input.Name, "Deleting state...", "deleting", input.Drawer.SetLoading,
                input.Drawer.SetError)) return;
        input.Drawer.SetNotLoading();
        OnStateDeleted?.Invoke(input.Name);
    }

    /// <summary>The error line a name that is not a plain file name gets; it never reaches storage.</summary>
    public static string RefusedNameText(string name) => $"\"{name}\" is not a plain file name (no folders, no \"..\")";

    /// <summary>
    /// Returns true when the handler itself returned true. A blank name fails silently, a name with
    /// path parts gets the refusal text before the bus is asked, and the caller has to end the
    /// loading display on success. The verb completes the error sentence, as "saving" does for
    /// SaveState.
    /// </summary>
    private bool RunStateCommand(Command command, string name, string working, string verb, Action<string> setLoading,
        Action<bool, string> setError)
    {
        if (string.IsNullOrWhiteSpace(name)) return false;
        if (!StorageStates.IsPlainName(name))
        {
            setError(true, RefusedNameText(name));
            return false;
        }
        setLoading(working);
        var done = false;
        try
        {
            // A missing bus, a missing handler, a false result and an exception caught below leave
            // done false, so they end in the same error text; the exception is logged as well.
            done = _bus is not null && _bus.HasHandler(command) && _bus.Execute<bool>(command, name);
        }
        catch (Exception e)
        {
            Log.Exception(DebugLogChannel.Name, e, $"The state command for '{name}' failed");
        }
        if (!done) setError(true, $"An error occured while {verb} {name}...");
        return done;
    }

    public void OpenConsole()
    {
        _console ??= CreateConsole();
        _console.SetActive(true);
    }

    public void ToggleTopButtons()
    {
        // The row needs both the config flag and the stored switch. Start subscribes to the switch
        // alone, so a changed flag takes effect at the next call.
        var on = _config.UseSharedTopButtons && _showTopButtons.Value;
        if (on && _topButtons is null) InstantiateTopButtons();
        _topButtons?.SetActive(on);
    }

    public void InstantiateTopButtons()
    {
        // Without this guard a second call would build another row and add another state handler.
        if (_topButtons is not null) return;
        var style = _config.TopButtonStyles.GetStyle<TopButtonStyle>();
        // With no TopButtonStyle configured, the size comes from that type's own default, the
        // alignment is MiddleCenter and the depth 0.
        var size = style?.ButtonSize ?? new TopButtonStyle().ButtonSize;
        var group = new HorizontalGroup(spacing: 25, childAlignment: style?.Alignment ?? Alignment.MiddleCenter,
            padding: PaddingOf(style?.Padding ?? default), childControlWidth: false, childControlHeight: false,
            childForceExpandWidth: false, childForceExpandHeight: false,
            children: _config.TopButtonActions.Select(a => (Element)new ButtonWithText(a.Name, "button", onClick: a.Action, sizeDelta: size)));
        var screen = new ScreenWithSafeArea("Top Buttons", [group], order: OverlayOrder, styles: _config.TopButtonStyles);
        screen.Instantiate(_ui);
        var node = group.SceneObject;
        node.AnchoredPosition3D = node.AnchoredPosition3D with { Z = style?.ZIndex ?? 0 };
        _topButtons = screen.SceneObject;

        var fade = _topButtons.GetComponent<CanvasGroup>()!;
        // The first state is applied without a tween; later changes go through Fade. Outside the
        // active game state the node stays active but transparent and takes no input, so the row
        // is visible when both the switch and the state allow it.
        var shown = IsGameState(_uiSystem.CurrentState);
        fade.Alpha = shown ? 1 : 0;
        fade.Interactable = fade.BlocksPointer = shown;
        _uiSystem.OnStateChanged += (state, _) => Fade(fade, IsGameState(state));
    }

    /// <summary>Margins as whole numbers: left, right, top, bottom; an endless margin becomes the smallest integer.</summary>
    public static Padding PaddingOf(Margins margins)
    {
        var v = margins.Value;
        // The middle two components swap places, because the vector runs left, top, right, bottom:
        // (1, 2, 3, 4) becomes Padding(1, 3, 2, 4).
        return new Padding(Whole(v.X), Whole(v.Z), Whole(v.Y), Whole(v.W));

        // The cast cuts toward zero, 12.9 to 12 and -12.9 to -12. Infinities and NaN are caught
        // first, since C# leaves the result of casting them unspecified.
        static int Whole(float value) => float.IsFinite(value) ? (int)value : int.MinValue;
    }

    /// <summary>
    /// The current state must be the very object the config holds; a null state does not match even
    /// when the config's is null too.
    /// </summary>
    private bool IsGameState(UIStateBase? state) => state is not null && ReferenceEquals(state, _config.ActiveGameState);

    private void Fade(CanvasGroup fade, bool show)
    {
        // A fade still under way is stopped first, or two tweens would drive the same alpha when
        // states change quickly.
        _tweens.Kill(fade.Node);
        // Input switches at once while the alpha takes its time, so a row that is fading out no
        // longer accepts clicks.
        fade.Interactable = fade.BlocksPointer = show;
        var tween = _tweens.AlphaTo(fade, show ? 1 : 0, _config.FadeDuration).SetRealTime();
        if (show) tween.SetDelay(_config.FadeInDelay);
    }

    private Node CreateFpsCounter()
    {
        // Stretched over the background but 20 by 10 smaller, which leaves 220 by 60 inside the
        // 240 by 70 panel.
        var text = new Text("FPS: --", color: Rgba.White, anchorMin: Vector2.Zero, anchorMax: Vector2.One, sizeDelta: new Vector2(-20, -10));
        var screen = new ScreenWithSafeArea("FPS Counter", order: OverlayOrder, interactable: false, children:
        [
            new Image("background", [text], color: PanelColor, anchorMin: new Vector2(0, 1), anchorMax: new Vector2(0, 1),
                pivot: new Vector2(0, 1), anchorPosition: new Vector2(20, -20), sizeDelta: new Vector2(240, 70)),
        ]);
        screen.Instantiate(_ui);
        text.SceneObject.AddComponent(new FrameRateCounter(text.NativeText));
        return screen.SceneObject;
    }

    private Node CreateConsole()
    {
        var lines = Enumerable.Range(0, ConsoleLineCount)
            .Select(i => new Text("", "line " + i, Rgba.White, Alignment.MiddleLeft, sizeDelta: new Vector2(1000, ConsoleLineHeight)))
            .ToList();
        // Declared before the tree because the Close handler captures it; the node is assigned
        // after Instantiate, in time for the first click.
        Node? root = null;
        var scroll = new VerticalScroll(spacing: 0, contentPadding: new Padding(0, 0, 10, 10), children: lines);
        var screen = new ScreenWithSafeArea("Log Console", order: OverlayOrder + 1, styles: _config.DebugMenuStyles, children:
        [
            new Image("background", color: PanelColor, children:
            [
                new VerticalGroup(spacing: 20, padding: new Padding(20, 20, 20, 20), childForceExpandHeight: false, children:
                [
                    new LayoutElement(flexibleHeight: 1, children: [scroll]),
                    new LayoutElement(preferredHeight: 140, children:
                    [
                        new HorizontalGroup(spacing: 40, padding: new Padding(80, 80, 0, 0), children:
                        [
                            new ButtonWithText("Clear", onClick: _logs.Clear),
                            new ButtonWithText("Close", onClick: () => root?.SetActive(false)),
                        ]),
                    ]),
                ]),
            ]),
        ]);
        screen.Instantiate(_ui);
        root = screen.SceneObject;
        // Attached after Instantiate because its refresh writes to the native texts of these same
        // rows.
        scroll.SceneObject.AddComponent(new LogConsoleLines(_logs, lines));
        return root;
    }
}

using System.Numerics;
using Spades.Debug.CodeUI;
using Spades.Debug.CodeUI.Components;
using Spades.Debug.CodeUI.Widgets;
using Spades.Debug.Menu.Items;
using Spades.Framework.Device;
using Spades.Framework.Events;
using Spades.Framework.Systems;
using Spades.Platform.Logging;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Screen = Spades.Debug.CodeUI.Widgets.Screen;

namespace Spades.Debug.Menu;

/// <summary>
/// The developer menu. At start it decides whether this device may have it; then enough quick taps
/// on the version label show an opener (or the menu itself), and the first open builds a screen of
/// tabs from the containers, in their order. The menu is built once and afterwards only hidden and
/// shown again, so it keeps its current tab.
/// </summary>
public sealed class DebugMenuSystem : _KorimboSystem_Configurable<GameConfig_DebugMenu>
{
    public const int OpenerOrder = 1000;
    public const int MenuOrder = 1001;
    public const string OpenButtonText = "Open Debug Menu";
    public const string CloseText = "Close";
    public const string ErrorPrefix = "Error: ";
    private const float _tabsHeight = 200;
    private const float CloseHeight = 300;
    private const float TabSpacing = 10;
    private const float ContentSpacing = 25;
    private static readonly Vector2 TopRight = Vector2.One;
    private static readonly Vector2 LabelSize = new(1000, 50);
    private static readonly Vector2 RowSize = new(1000, 150);

#if DEBUG
    /// <summary>Whether this build lets the configuration offer the menu on every device.</summary>
    public const bool HonoursSkipQADeviceCheck = true;
#else
    public const bool HonoursSkipQADeviceCheck = false;
#endif

    private readonly CodeUIContext _ui;
    private readonly GameClock _clock;
    private readonly bool _isQaDevice;
    private readonly SafeAreaSystem? _safeAreaSystem;
    private readonly SimpleEvent _onVersionNumberTapped;
    private readonly List<UnifiedDebugMenuContainer> _debugMenus;
    private readonly Queue<double> _clicks = new();
    private readonly List<DebugTab> _tabs = [];
    private readonly RefElement<Button> _debugMenuOpener = new();
    private readonly RefElement<Image> _tabBackgroundRef = new();
    private bool _listening;
    private Node? _debugScreen;

    /// <param name="isQaDevice">Whether this device is one of the team's, when no service on the bus answers it.</param>
    public DebugMenuSystem(GameConfig_DebugMenu config, CodeUIContext ui, GameClock clock, bool isQaDevice,
        SimpleEvent onVersionNumberTapped, IEnumerable<UnifiedDebugMenuContainer> debugMenus, SafeAreaSystem? safeAreaSystem = null)
        : base(config)
    {
        _ui = ui;
        _clock = clock;
        _isQaDevice = isQaDevice;
        _onVersionNumberTapped = onVersionNumberTapped;
        _debugMenus = [.. debugMenus];
        _safeAreaSystem = safeAreaSystem;
    }

    public override string ConfigName => GameConfig_DebugMenu.Name;

    /// <summary>Taps needed on the version label.</summary>
    public int DebugMenuClickCount { get; init; } = 5;

    /// <summary>Seconds a tap counts towards them.</summary>
    public float DebugMenuClickTime { get; init; } = 2f;

    public IReadOnlyList<UnifiedDebugMenuContainer> DebugMenus => _debugMenus;

    public bool IsAvailable { get; private set; }

    /// <summary>The opener's button; none until it is shown.</summary>
    public Button? Opener => _debugMenuOpener.Value;

    /// <summary>The menu's screen; none until first opened.</summary>
    public Node? DebugScreen => _debugScreen;

    public bool IsOpen => _debugScreen is { ActiveSelf: true };

    public string? CurrentTabName { get; private set; }

    public IReadOnlyList<DebugTab> Tabs => _tabs;

    /// <summary>Raised with the menu's screen once it is built.</summary>
    public event Action<Node>? MenuCreated;

    public override void Initialize()
    {
        base.Initialize();
        // The menu never holds up start-up.
        MarkInitialized();
        InitializeAsync();
    }

    public void OnClickOpenButton()
    {
        if (_debugScreen is null) CreateDebugMenu();
        else _debugScreen.SetActive(true);
    }

    public void CloseDebugScreen() => _debugScreen?.SetActive(false);

    public void ShowDebugMenu(string tabName)
    {
        if (tabName == CurrentTabName) return;
        foreach (var tab in _tabs)
        {
            var match = tab.TabName == tabName;
            tab.Content.SceneObject.SetActive(match);
            tab.TabButton.SetState(match, false);
        }
        CurrentTabName = tabName;
    }

    public void CreateDebugMenu()
    {
        var tabs = GetTabs();
        var screen = new Screen("DebugMenu", order: MenuOrder, styles: Config.DebugMenuStyles, children:
        [
            new Image("image", color: new Rgba(0, 0, 0, 0.69f), children:
            [
                new Image("image", color: new Rgba(0, 0, 0, 0.5f), anchorMin: new Vector2(0, 1), anchorMax: Vector2.One,
                    pivot: new Vector2(0.5f, 1), refElement: _tabBackgroundRef),
                new SafeArea(safeAreaSystem: _safeAreaSystem, children:
                [
                    new VerticalGroup(spacing: 0, childControlWidth: true, childControlHeight: true, childForceExpandWidth: true,
                        childForceExpandHeight: false, children:
                        [
                            new LayoutElement(preferredHeight: _tabsHeight, children:
                            [
                                new HorizontalScroll(spacing: TabSpacing, centerElements: true, children: tabs.Select(t => (Element)t.TabButton)),
                            ]),
                            new LayoutElement(flexibleHeight: 1, children: tabs.Select(t => (Element)t.Content)),
                            new LayoutElement(preferredHeight: CloseHeight, children: [new ButtonWithText(CloseText, onClick: CloseDebugScreen)]),
                        ]),
                ]),
            ]),
        ]);
        screen.Instantiate(_ui);

        SizeTabBackground();
        if (_safeAreaSystem is not null) _safeAreaSystem.OnSafeAreaChanged += SizeTabBackground;

        if (tabs.Count > 0)
        {
            CurrentTabName = tabs[0].TabName;
            tabs[0].TabButton.SetState(true, false);
            foreach (var tab in tabs.Skip(1)) tab.Content.SceneObject.SetActive(false);
        }
        _debugScreen = screen.SceneObject;
        MenuCreated?.Invoke(_debugScreen);
    }

    private async void InitializeAsync()
    {
        bool qaDevice;
        try
        {
            qaDevice = await IsQADevice();
        }
        catch (Exception e)
        {
            Log.Exception(DebugLogChannel.Name, e, "The QA device question failed; the debug menu stays off");
            qaDevice = false;
        }
        var skip = Config.SkipQADeviceCheck && HonoursSkipQADeviceCheck;
        if (!qaDevice && !skip) return;
        IsAvailable = true;
        if (Config.SkipVersionSubscribing) CreateOpener();
        else
        {
            _onVersionNumberTapped.Subscribe(OnVersionTapped);
            _listening = true;
        }
    }

    private Task<bool> IsQADevice() =>
        Runtime?.Facade is { } bus && bus.HasHandler(GamesManagerCommands.IsQADevice)
            ? bus.AwaitableExecute<bool>(GamesManagerCommands.IsQADevice)
            : Task.FromResult(_isQaDevice);

    private void OnVersionTapped()
    {
        var now = _clock.GameTime;
        _clicks.Enqueue(now + DebugMenuClickTime);
        while (_clicks.Count > 0 && _clicks.Peek() < now) _clicks.Dequeue();
        if (_clicks.Count < DebugMenuClickCount) return;
        if (Config.SkipDebugMenuOpenButton)
        {
            OnClickOpenButton();
            return;
        }
        if (_listening) _onVersionNumberTapped.Unsubscribe(OnVersionTapped);
        _listening = false;
        CreateOpener();
    }

    private void CreateOpener()
    {
        if (_debugMenuOpener.Element is not null) return;
        Element button = Config.HideDebugMenuOpenButton
            ? new Button("button", onClick: OnClickOpenButton, color: Rgba.Clear, anchorMin: TopRight, anchorMax: TopRight, pivot: TopRight,
                sizeDelta: new Vector2(100, 100), refElement: _debugMenuOpener)
            : new ButtonWithText(OpenButtonText, transition: ButtonTransition.None, anchorMin: TopRight, anchorMax: TopRight,
                pivot: TopRight, sizeDelta: new Vector2(250, 75), refElement: _debugMenuOpener);
        new ScreenWithSafeArea("DebugMenuOpener", [button], order: OpenerOrder, styles: Config.DebugMenuOpenerStyles).Instantiate(_ui);
        if (!Config.HideDebugMenuOpenButton) button.SceneObject.AddComponent(new DebugMenuOpener(OnClickOpenButton));
    }

    private List<DebugTab> GetTabs()
    {
        _tabs.Clear();
        var hidden = Config.HideDebugMenuContainers;
        foreach (var container in _debugMenus.OrderBy(c => c.Order))
        {
            if (hidden.Contains(container)) continue;
            var tab = _tabs.FirstOrDefault(t => t.TabName == container.TabName);
            if (tab is null)
            {
                tab = NewTab(container.TabName);
                _tabs.Add(tab);
            }
            AddMenuItemsToTab(tab, container.Collection);
        }
        return _tabs;
    }

    private DebugTab NewTab(string name)
    {
        ToggleButtonWithText? button = null;
        button = new ToggleButtonWithText(on =>
        {
            if (on) ShowDebugMenu(name);
        }, false, name, onClick: () =>
        {
            if (!button!.IsActive) button.SetState(true, true);
        });
        return new DebugTab(name, button, new VerticalScroll(spacing: ContentSpacing));
    }

    private static void AddMenuItemsToTab(DebugTab tab, IEnumerable<UnifiedDebugMenuItem> items)
    {
        var content = tab.Content;
        HorizontalGroup? row = null;
        foreach (var item in items)
        {
            if (item is UnifiedDebugMenuItem_Separator { SeparatorType: not SeparatorType.Grid } separator)
            {
                switch (separator.SeparatorType)
                {
                    case SeparatorType.Header:
                        content.AddChild(Label(separator.Label));
                        break;
                    case SeparatorType.Horizontal:
                        content.AddChild(Label(separator.Label));
                        row = new HorizontalGroup(spacing: 15, sizeDelta: RowSize);
                        break;
                    case SeparatorType.End when row is not null:
                        content.AddChild(row);
                        row = null;
                        break;
                }
                continue;
            }
            try
            {
                var drawn = item.Draw();
                if (row is not null) row.AddChild(drawn);
                else content.AddChild(drawn);
            }
            catch (Exception e)
            {
                content.AddChild(ErrorButton(item, e));
                row = null;
            }
        }
    }

    private static Separator Label(string text) => new(text, color: Rgba.White, sizeDelta: LabelSize);

    private static ButtonWithText ErrorButton(UnifiedDebugMenuItem item, Exception error)
    {
        Log.Exception(DebugLogChannel.Name, error, "A debug menu item could not be drawn");
        return new ButtonWithText(ErrorPrefix + error.Message, "button", onClick: () =>
        {
            try
            {
                item.Draw();
            }
            catch (Exception again)
            {
                Log.Exception(DebugLogChannel.Name, again, "A debug menu item could not be drawn");
            }
        });
    }

    /// <summary>The strip behind the tabs also covers the unsafe margin above them.</summary>
    private void SizeTabBackground()
    {
        if (_tabBackgroundRef.Value is not { IsInstantiated: true } background) return;
        var screen = _ui.Screen;
        var safeHeight = _safeAreaSystem?.SafeArea.Height ?? screen.SafeArea.Height;
        if (safeHeight <= 0) safeHeight = screen.Height;
        var scale = Canvas.ExpandScale(screen.Width, screen.Height);
        var unsafePixels = Math.Max(0, screen.Height - safeHeight);
        var node = background.SceneObject;
        node.SizeDelta = node.SizeDelta with { Y = (scale > 0 ? unsafePixels / scale : 0) + _tabsHeight };
    }
}

using System.Text.Json;
using Spades.Debug.CodeUI;
using Spades.Debug.Menu;
using Spades.Debug.Menu.Actions;
using Spades.Debug.Menu.Drawers;
using Spades.Debug.Menu.Items;
using Spades.Framework.Logging;
using Spades.Framework.Remote;
using Spades.Framework.Storage;
using Spades.Framework.Variables;
using Spades.Platform.Hosting;
using Spades.Platform.Logging;

namespace Spades.App.Composition;

/// <summary>
/// The developer menu: offered only on a tester's run (the launch's debug switch or the settings
/// file's "debug_menu"), opened by quick taps on the settings' version label, with its tabs.
/// </summary>
public sealed class DebugMenu : IDisposable
{
    public const string SettingKey = "debug_menu";

    private readonly bool _qaDevice;
    private bool _logging;

    public DebugMenu(FrameServices frame, IGameHost host, Interface ui, DeviceServices device, SettingsScreens screens,
        IAdsBannerControl banner, StorageStates? states, bool qaDevice)
    {
        _qaDevice = qaDevice;
        Context = new CodeUIContext(ui.Ui, ui.Text, ui.Fonts, ui.Keyboard, host);
        Config = new GameConfig_DebugMenu
        {
            DebugMenuStyles = DebugMenuLook.MenuStyles(ui.Sprites, ui.Fonts),
            DebugMenuOpenerStyles = DebugMenuLook.OpenerStyles(ui.Sprites, ui.Fonts),
            TopButtonStyles = DebugMenuLook.TopButtonStyles(ui.Sprites, ui.Fonts),
            ActiveGameState = ui.GameState,
        };
        ShowFps = new BoolVariable(frame.Dispatcher, "debug_show_fps");
        ShowTopButtons = new BoolVariable(frame.Dispatcher, "debug_show_top_buttons");
        Actions = new DebugMenuActions(Config, Context, frame.Clock, frame.Tweens, ui.UiSystem, Logs, banner, ShowFps, ShowTopButtons,
            frame.Facade);

        Containers.Add(AppTab(states));
        System = new DebugMenuSystem(Config, Context, frame.Clock, qaDevice, screens.VersionTapped, Containers, device.SafeArea);
    }

    public CodeUIContext Context { get; }
    public GameConfig_DebugMenu Config { get; }
    public DebugMenuSystem System { get; }
    public DebugMenuActions Actions { get; }

    /// <summary>The recent log lines the console shows; fed only on a tester's run.</summary>
    public DebugLogSink Logs { get; } = new();

    public BoolVariable ShowFps { get; }
    public BoolVariable ShowTopButtons { get; }
    public List<UnifiedDebugMenuContainer> Containers { get; } = [];

    public IEnumerable<ISerialized> Persisted => [ShowFps, ShowTopButtons];

    /// <summary>Whether this run is a tester's: the launch's switch, or "debug_menu": true in the data folder's settings file.</summary>
    public static bool IsQADevice(bool launchSwitch, string dataFolder) => launchSwitch || SettingOn(dataFolder);

    /// <summary>The overlays follow their stored switches and the console starts collecting, on a tester's run only.</summary>
    public void Enable()
    {
        if (!_qaDevice) return;
        Log.AddSink(Logs);
        _logging = true;
        Actions.Start();
    }

    public void Dispose()
    {
        if (_logging) Log.RemoveSink(Logs);
        _logging = false;
    }

    private UnifiedDebugMenuContainer AppTab(StorageStates? states)
    {
        IReadOnlyList<string> Names() => states?.Names() ?? [];
        return new UnifiedDebugMenuContainer("App", 3,
        [
            new UnifiedDebugMenuItem_Separator(SeparatorType.Horizontal, "Overlays"),
            new UnifiedDebugMenuItem_Action("Log Console", Actions.OpenConsole),
            new UnifiedDebugMenuItem_Action("Hide Banner", Actions.HideAdsBanner),
            new UnifiedDebugMenuItem_Separator(SeparatorType.End),
            new UnifiedDebugMenuItem_VariableHolder(ShowFps, "FPS Counter", new DebugBoolVariableDrawer()),
            new UnifiedDebugMenuItem_Separator(SeparatorType.Header, "Speed"),
            new DebugActionInputDrawer("Game speed", GenericInputType.Int, value => Actions.SetGameSpeed((int)value)),
            new UnifiedDebugMenuItem_Separator(SeparatorType.Header, "Player states"),
            new DebugActionInputWithLoadingDrawer("Save state as", GenericInputType.String, Actions.SaveState, "Save"),
            new LoadStateDrawer("Load state", Names, Actions.LoadState, Actions, "Load"),
            new LoadStateDrawer("Delete state", Names, Actions.DeleteDrawer, Actions, "Delete"),
        ]);
    }

    private static bool SettingOn(string dataFolder)
    {
        var path = Path.Combine(dataFolder, EndpointsConfigFile.FileName);
        if (!File.Exists(path)) return false;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path),
                new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(SettingKey, out var on) && on.ValueKind == JsonValueKind.True;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // The endpoints' reader reports the broken file; here it only means no menu.
            return false;
        }
    }
}

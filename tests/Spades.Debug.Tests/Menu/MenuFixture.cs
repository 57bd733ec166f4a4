using Spades.Debug.Menu;
using Spades.Debug.Menu.Items;
using Spades.Framework.Events;

namespace Spades.Debug.Tests.Menu;

/// <summary>The debug menu service on the headless host, started on a device that may have it unless told otherwise.</summary>
internal sealed class MenuFixture
{
    public MenuFixture(GameConfig_DebugMenu? config = null, bool qaDevice = true, params UnifiedDebugMenuContainer[] containers)
    {
        System = new DebugMenuSystem(config ?? new GameConfig_DebugMenu(), Ui.Context, Ui.Host.Clock, qaDevice, VersionTapped, containers);
        System.Initialize();
    }

    public UiFixture Ui { get; } = new();
    public SimpleEvent VersionTapped { get; } = new();
    public DebugMenuSystem System { get; }

    /// <summary>Taps the version label at these times, in seconds from now.</summary>
    public void TapVersionAt(params double[] times)
    {
        var start = Ui.Host.Clock.GameTime;
        foreach (var time in times)
        {
            Ui.Host.AdvanceUntil(() => Ui.Host.Clock.GameTime >= start + time - 1e-9);
            VersionTapped.Invoke();
        }
    }

    /// <summary>Opens the menu straight away, as the opener would.</summary>
    public void Open()
    {
        System.OnClickOpenButton();
        Ui.Frames(2);
    }

    public static UnifiedDebugMenuContainer Container(string tab, int order, params UnifiedDebugMenuItem[] items) => new(tab, order, items);

    public static UnifiedDebugMenuItem_Action Action(string text, Action? run = null) => new(text, run ?? (() => { }));

    public static UnifiedDebugMenuItem_Separator Separator(SeparatorType type, string label = "") => new(type, label);
}

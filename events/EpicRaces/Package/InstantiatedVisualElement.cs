using Spades.Events.EpicRaces.Screens;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.EpicRaces.Package;

/// <summary>
/// A part inside a built track view: it follows the race screen's own opening and closing (the
/// track's view may be built while the screen is already open), through its virtual hooks.
/// </summary>
public abstract class InstantiatedVisualElement : Component
{
    private UI_EpicRace? _screen;

    protected override void Activated()
    {
        base.Activated();
        _screen = Node.GetComponentInParent<UI_EpicRace>();
        if (_screen is null) return;
        _screen.OnOpen += ScreenActivated;
        _screen.OnClose += ScreenDeactivated;
        if (_screen.IsOpen) ScreenActivated();
    }

    protected override void Deactivated()
    {
        if (_screen is not null)
        {
            _screen.OnOpen -= ScreenActivated;
            _screen.OnClose -= ScreenDeactivated;
            _screen = null;
        }
        base.Deactivated();
    }

    protected abstract void ScreenActivated();

    protected abstract void ScreenDeactivated();
}

using System.Collections;
using Spades.Framework.UI;
using Spades.Meta.Records;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Modes;

/// <summary>Shows its view one frame after its screen opens, while the special table is on (or off, inverted).</summary>
public sealed class UI_SpecialRoomToggler(JokersData_Configurable config, Node view, Scheduler scheduler) : UIBehaviour_Component
{
    private RoutineHandle? _reload;

    public bool Invert { get; init; }

    public void ReloadView() => view.SetActive(config.Value.Enabled != Invert);

    protected override void Activated()
    {
        base.Activated();
        _reload?.Stop();
        _reload = scheduler.Start(ReloadNextFrame());
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        _reload?.Stop();
        _reload = null;
    }

    private IEnumerator ReloadNextFrame()
    {
        yield return Wait.Frame;
        ReloadView();
    }
}

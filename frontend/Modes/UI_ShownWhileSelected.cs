using Spades.Framework.Events;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Modes;

/// <summary>Shows its view while a table is selected (or, with <c>show</c> false, while none is).</summary>
public sealed class UI_ShownWhileSelected(IntVariable selected, Node view, bool show) : Component
{
    public void Reload() => view.SetActive((selected.Value != UIBehaviour_SpecialTables.NoneSelected) == show);

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.On(selected, Reload);
        Reload();
    }
}

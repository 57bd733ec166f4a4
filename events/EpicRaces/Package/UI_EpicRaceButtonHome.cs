using Spades.Events.Common;
using Spades.Events.EpicRaces.Screens;
using Spades.Framework.Bus;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.EpicRaces.Package;

/// <summary>Home's race button as the tutorials and the race popup see it: they listen to its press.</summary>
public sealed class UI_EpicRaceButtonHome(Button button) : Spades.Framework.UI.UIBehaviour_Component
{
    public event Action? OnButtonClicked;

    public Button Button => button;

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.Add(() => button.Clicked += Clicked, () => button.Clicked -= Clicked);
    }

    private void Clicked() => OnButtonClicked?.Invoke();
}

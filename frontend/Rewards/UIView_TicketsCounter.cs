using Spades.Framework.UI;
using Spades.Meta.Records;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Rewards;

/// <summary>The tickets balance widget, shown while the events hub's record is on (the same switch turns tickets on).</summary>
public sealed class UIView_TicketsCounter(EventsHubDataVariable_Configurable eventsHubDataConfig) : UIBehaviour_Component
{
    /// <summary>The widget as a whole, shown and hidden.</summary>
    public required Node Widget { get; init; }

    /// <summary>The object that shows the balance.</summary>
    public required Node ValueView { get; init; }

    protected override void Activated()
    {
        base.Activated();
        ReloadView();
    }

    public void ReloadView()
    {
        Widget.SetActive(eventsHubDataConfig.Value.Enabled);
        ValueView.SetActive(true);
    }
}

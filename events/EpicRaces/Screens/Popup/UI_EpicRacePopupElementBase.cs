/*
 * Ties a part of the popup to the popup's data: activation subscribes to data changes and draws
 * once, and each refresh calls UpdateView only when data exists and its state is listed.
 */
using Spades.Events.Common;
using Spades.Events.EpicRaces.Game;
using Spades.Framework.Bus;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>A part of the race popup, drawn only while the popup's state is one of its states.</summary>
public abstract class UI_EpicRacePopupElementBase(UI_EpicRacePopup epicRacePopup, IReadOnlyList<EpicRacePopupState> states) : UIBehaviour_Component
{
    protected UI_EpicRacePopup EpicRacePopup => epicRacePopup;

    public IReadOnlyList<EpicRacePopupState> States => states;

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.Add(() => epicRacePopup.OnDataChanged += Refresh, () => epicRacePopup.OnDataChanged -= Refresh);
        // Data set before activation raises no further event, so it is drawn here.
        Refresh();
    }

    public virtual void Refresh()
    {
        // Otherwise the part keeps what it last drew; nothing is cleared or hidden.
        if (epicRacePopup.Data is { } data && states.Contains(data.State)) UpdateView(data);
    }

    protected abstract void UpdateView(EpicRacePopupData data);
}

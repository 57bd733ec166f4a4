using Spades.Events.Common;
using Spades.Events.EpicRaces.Game;
using Spades.Framework.Bus;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>Shows a whole part of the race popup exactly while the popup's state is one of its states.</summary>
public sealed class UI_EpicRacePopupView_Spades(UI_EpicRacePopup epicRacePopup, IReadOnlyList<EpicRacePopupState> states, Node target)
    : UI_EpicRacePopupElementBase(epicRacePopup, states)
{
    public override void Refresh() => target.SetActive(EpicRacePopup.Data is { } data && States.Contains(data.State));

    protected override void UpdateView(EpicRacePopupData data) { }
}

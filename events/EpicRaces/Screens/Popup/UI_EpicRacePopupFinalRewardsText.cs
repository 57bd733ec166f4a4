using Spades.Events.Common;
using Spades.Events.EpicRaces.Game;
using Spades.Framework.Bus;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>The place's final rewards as a plain reward list, while the popup shows a podium finish.</summary>
public sealed class UI_EpicRacePopupFinalRewardsText(UI_EpicRacePopup epicRacePopup, Spades.Framework.UI.Widgets.UI_ItemEntryArrayText list,
    EpicRacesSystem race) : UI_EpicRacePopupElementBase(epicRacePopup, [EpicRacePopupState.Win])
{
    protected override void UpdateView(EpicRacePopupData data) => list.SetText(race.Configuration.FinalRewards[data.Rank]);
}

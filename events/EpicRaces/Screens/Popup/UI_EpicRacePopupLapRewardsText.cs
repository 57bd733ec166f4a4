using Spades.Events.Common;
using Spades.Events.EpicRaces.Game;
using Spades.Framework.Bus;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>The lap's rewards as a plain reward list, while the popup pays a lap.</summary>
public sealed class UI_EpicRacePopupLapRewardsText(UI_EpicRacePopup epicRacePopup, Spades.Framework.UI.Widgets.UI_ItemEntryArrayText list, EpicRacesSystem race)
    : UI_EpicRacePopupElementBase(epicRacePopup, [EpicRacePopupState.LapRewards])
{
    protected override void UpdateView(EpicRacePopupData data) => list.SetText(race.Configuration.LapRewards);
}

using Spades.Events.Common;
using Spades.Events.EpicRaces.Game;
using Spades.Framework.Bus;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>The lap's rewards, the hard currency in its shown units, while the popup pays a lap.</summary>
public sealed class UI_EpicRacePopupLapRewardsText_Spades(UI_EpicRacePopup epicRacePopup, ITextDisplay text, EpicRacesSystem race, IEpicRaceRewards rewards,
    string separator = "  ") : UI_EpicRacePopupTextBase(epicRacePopup, [EpicRacePopupState.LapRewards], text)
{
    protected override string TextFor(EpicRacePopupData data) => EpicRaceRewardTexts.Text(rewards, race.Configuration.LapRewards, 1, separator);
}

/*
 * Writes the localized lap line of the popup, with the lap number from the popup's data passed as
 * the text's argument.
 */
using Spades.Events.Common;
using Spades.Events.EpicRaces.Game;
using Spades.Framework.Bus;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>The lap the popup is about ("lap_score").</summary>
public sealed class UI_EpicRacePopupLapText(UI_EpicRacePopup epicRacePopup, IReadOnlyList<EpicRacePopupState> states, ITextDisplay text, Facade facade)
    : UI_EpicRacePopupTextBase(epicRacePopup, states, text)
{
    /// <summary>
    /// Lap is passed as it stands, with no 1 added as the place texts do for Rank.
    /// </summary>
    protected override string TextFor(EpicRacePopupData data) => facade.Localize(EpicRaceScreenTexts.LapScoreKey, data.Lap);
}

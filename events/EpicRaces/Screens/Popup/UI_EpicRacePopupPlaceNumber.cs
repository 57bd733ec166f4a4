/*
 * Writes the player's place as a bare number, turning the 0-based rank into a 1-based one: rank 0
 * shows "1".
 */
using Spades.Platform.Ui.Components;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>The place's number on its badge.</summary>
public sealed class UI_EpicRacePopupPlaceNumber(UI_EpicRacePopup epicRacePopup, IReadOnlyList<EpicRacePopupState> states, ITextDisplay text)
    : UI_EpicRacePopupTextBase(epicRacePopup, states, text)
{
    protected override string TextFor(EpicRacePopupData data) => (data.Rank + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
}

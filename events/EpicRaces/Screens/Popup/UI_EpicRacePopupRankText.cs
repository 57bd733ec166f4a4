/*
 * Writes the current place as a localized label followed by place and field size, joined in a
 * fixed order that translations can't change.
 */
using Spades.Events.Common;
using Spades.Events.EpicRaces.Game;
using Spades.Framework.Bus;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>The place held now, out of five ("Rank 2/5").</summary>
public sealed class UI_EpicRacePopupRankText(UI_EpicRacePopup epicRacePopup, IReadOnlyList<EpicRacePopupState> states, ITextDisplay text,
    string context, Facade facade) : UI_EpicRacePopupTextBase(epicRacePopup, states, text)
{
    /// <summary>
    /// Rank 1 with five racers ends in "2/5"; the invariant culture keeps the number format the
    /// same in all languages.
    /// </summary>
    protected override string TextFor(EpicRacePopupData data) =>
        Capitalised(facade.Localize(context)) + " " + (data.Rank + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + "/"
        + EpicRacesSystem.Racers.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

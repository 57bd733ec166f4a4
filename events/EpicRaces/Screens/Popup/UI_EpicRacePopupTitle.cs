/*
 * Writes the popup's title by looking up the current state's text key, localizing it and putting
 * the result in upper case.
 */
using Spades.Events.Common;
using Spades.Events.EpicRaces.Game;
using Spades.Framework.Bus;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>The popup's title: its state's text, in upper case.</summary>
public sealed class UI_EpicRacePopupTitle(UI_EpicRacePopup epicRacePopup, IReadOnlyList<EpicRacePopupState> states, ITextDisplay text,
    IReadOnlyDictionary<EpicRacePopupState, string> titles, Facade facade) : UI_EpicRacePopupTextBase(epicRacePopup, states, text)
{
    /// <summary>
    /// A state with no key gets an empty title, which also wipes the one shown before.
    /// </summary>
    protected override string TextFor(EpicRacePopupData data) =>
        titles.TryGetValue(data.State, out var key) ? facade.Localize(key).ToUpperInvariant() : "";
}

/*
 * Narrows a popup part to one text display: the base class decides when to draw, a subclass builds
 * the string in TextFor, and UpdateView writes it.
 */
using Spades.Events.Common;
using Spades.Events.EpicRaces.Game;
using Spades.Framework.Bus;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>A text of the race popup.</summary>
public abstract class UI_EpicRacePopupTextBase(UI_EpicRacePopup epicRacePopup, IReadOnlyList<EpicRacePopupState> states, ITextDisplay text)
    : UI_EpicRacePopupElementBase(epicRacePopup, states)
{
    protected override void UpdateView(EpicRacePopupData data) => text.Text = TextFor(data);

    /// <summary>
    /// Runs again on each refresh in a listed state, so it should depend only on current data.
    /// </summary>
    protected abstract string TextFor(EpicRacePopupData data);

    /// <summary>The first letter in upper case.</summary>
    protected static string Capitalised(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];
}

/*
 * Writes the rewards of the player's final place as one line of text, only in the Win state.
 */
using Spades.Events.Common;
using Spades.Events.EpicRaces.Game;
using Spades.Framework.Bus;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>The final rewards of the player's place, while the popup shows a podium finish.</summary>
public sealed class UI_EpicRacePopupFinalRewardsText_Spades(UI_EpicRacePopup epicRacePopup, ITextDisplay text, EpicRacesSystem race,
    IEpicRaceRewards rewards, string separator = "  ") : UI_EpicRacePopupTextBase(epicRacePopup, [EpicRacePopupState.Win], text)
{
    /// <summary>
    /// Rank is a 0-based index and isn't clamped here, so FinalRewards needs an entry for each rank
    /// that can reach Win.
    /// </summary>
    protected override string TextFor(EpicRacePopupData data) =>
        EpicRaceRewardTexts.Text(rewards, race.Configuration.FinalRewards[data.Rank], 1, separator);
}

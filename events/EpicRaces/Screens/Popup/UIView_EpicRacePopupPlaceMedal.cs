/*
 * Fills one image of the race popup with the medal for the player's rank, redrawn by the base
 * class while the popup is in a listed state.
 */
using Spades.Events.Common;
using Spades.Events.EpicRaces.Game;
using Spades.Framework.Bus;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>The place's medal.</summary>
public sealed class UIView_EpicRacePopupPlaceMedal(UI_EpicRacePopup epicRacePopup, IReadOnlyList<EpicRacePopupState> states, Image image,
    IReadOnlyList<Sprite> medals) : UI_EpicRacePopupImageBase(epicRacePopup, states, image)
{
    /// <summary>
    /// With three medals, rank 0 takes the first and rank 4 the last.
    /// </summary>
    protected override Sprite? SpriteFor(EpicRacePopupData data) => ByRank(medals, data.Rank);
}

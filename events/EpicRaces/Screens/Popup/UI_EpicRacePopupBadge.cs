/*
 * Fills one image of the race popup with the badge for the player's rank, picked again on each
 * refresh in a listed state.
 */
using Spades.Events.Common;
using Spades.Events.EpicRaces.Game;
using Spades.Framework.Bus;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>The place's badge.</summary>
public sealed class UI_EpicRacePopupBadge(UI_EpicRacePopup epicRacePopup, IReadOnlyList<EpicRacePopupState> states, Image image,
    IReadOnlyList<Sprite> badgeIcons) : UI_EpicRacePopupImageBase(epicRacePopup, states, image)
{
    /// <summary>
    /// Rank counts from 0, so it indexes the list directly; an empty list gives no sprite.
    /// </summary>
    protected override Sprite? SpriteFor(EpicRacePopupData data) => ByRank(badgeIcons, data.Rank);
}

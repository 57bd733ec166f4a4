/*
 * Narrows a popup part to one image: the base class decides when to draw, a subclass picks the
 * sprite in SpriteFor, and UpdateView assigns it.
 */
using Spades.Events.Common;
using Spades.Events.EpicRaces.Game;
using Spades.Framework.Bus;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>A picture of the race popup.</summary>
public abstract class UI_EpicRacePopupImageBase(UI_EpicRacePopup epicRacePopup, IReadOnlyList<EpicRacePopupState> states, Image image)
    : UI_EpicRacePopupElementBase(epicRacePopup, states)
{
    protected override void UpdateView(EpicRacePopupData data) => image.Sprite = SpriteFor(data);

    /// <summary>
    /// Null is a valid answer and is assigned to the image like any sprite, as when ByRank gets an
    /// empty list.
    /// </summary>
    protected abstract Sprite? SpriteFor(EpicRacePopupData data);

    /// <summary>A place's sprite; places past the list take its last.</summary>
    protected static Sprite? ByRank(IReadOnlyList<Sprite> sprites, int rank) => sprites.Count == 0 ? null : sprites[Math.Clamp(rank, 0, sprites.Count - 1)];
}

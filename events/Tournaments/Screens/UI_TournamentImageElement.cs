/*
 * Holds the image for views that swap a sprite; subclasses choose the sprite in their update and
 * pass it to SetSprite.
 */
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.Tournaments.Screens;

/// <summary>A tournament view that shows one sprite.</summary>
public abstract class UI_TournamentImageElement(TournamentsSystem tournamentsSystem, Image image) : UI_TournamentVisualElement(tournamentsSystem)
{
    public Image ImageView => image;

    public void SetSprite(Sprite sprite) => image.Sprite = sprite;
}

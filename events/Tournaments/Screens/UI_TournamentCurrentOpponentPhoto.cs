using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.Tournaments.Screens;

/// <summary>The current opponent's photo once it has loaded; the stand-in under it shows until then.</summary>
public sealed class UI_TournamentCurrentOpponentPhoto(TournamentsSystem tournamentsSystem, RawImage photo, SpriteRegistry sprites)
    : UI_TournamentRawImageElement(tournamentsSystem, photo)
{
    protected override void UpdateView()
    {
        var slot = TournamentsSystem.GetIndexCurrentOpponent();
        ShowPhoto(slot >= 0 ? TournamentsSystem.PlayersLoader.GetPhoto(slot) : null, sprites, "tournament/photo_current_opponent");
    }
}

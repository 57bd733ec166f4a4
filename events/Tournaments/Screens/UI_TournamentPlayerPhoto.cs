using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.Tournaments.Screens;

/// <summary>
/// A bracket slot's photo once its round is reached (the stand-in in the inactive colour before);
/// a slot whose photo has not loaded keeps its stand-in picture. The player's own slot is left as built.
/// </summary>
public sealed class UI_TournamentPlayerPhoto(TournamentsSystem tournamentsSystem, Graphic standIn, RawImage photo, SpriteRegistry sprites, int round, int index)
    : UI_TournamentRawImageElement(tournamentsSystem, photo)
{
    public Rgba InactiveColor { get; init; } = new(0.35f, 0.38f, 0.45f, 1f);

    protected override void UpdateView()
    {
        if (ReachedRound < round)
        {
            standIn.Color = InactiveColor;
            RawImageView.Node.SetActive(false);
            return;
        }
        standIn.Color = Rgba.White;
        var slot = TournamentsSystem.GetPlayerIndex(index, round);
        if (slot == TournamentsSystem.Data.PlayerIndex) return;
        ShowPhoto(TournamentsSystem.PlayersLoader.GetPhoto(slot), sprites, $"tournament/photo_{round}_{index}");
    }
}

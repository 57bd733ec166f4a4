using Spades.Platform.Ui.Components;

namespace Spades.Events.Tournaments.Screens;

public sealed class UI_TournamentCurrentOpponentName(TournamentsSystem tournamentsSystem, ITextDisplay text) : UI_TournamentVisualElement(tournamentsSystem)
{
    protected override void UpdateView() => text.Text = NameOf(TournamentsSystem);

    public static string NameOf(TournamentsSystem system)
    {
        var players = system.Data.TournamentPlayers;
        var slot = system.GetIndexCurrentOpponent();
        return UI_TournamentPlayerName.Shorten(slot >= 0 && slot < players.Length ? players[slot]?.Name ?? "" : "");
    }
}

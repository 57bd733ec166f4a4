/*
 * Shows the current opponent's name, cut by the same Shorten rule as the bracket's names.
 */
using Spades.Platform.Ui.Components;

namespace Spades.Events.Tournaments.Screens;

public sealed class UI_TournamentCurrentOpponentName(TournamentsSystem tournamentsSystem, ITextDisplay text) : UI_TournamentTextElement(tournamentsSystem, text)
{
    protected override void UpdateView() => SetText(NameOf(TournamentsSystem));

    public static string NameOf(TournamentsSystem system)
    {
        var players = system.Data.TournamentPlayers;
        var slot = system.GetIndexCurrentOpponent();
        // A slot outside the player array, or one with no player in it yet, gives an empty text
        // instead of throwing.
        return UI_TournamentPlayerName.Shorten(slot >= 0 && slot < players.Length ? players[slot]?.Name ?? "" : "");
    }
}

/*
 * Writes the localized "play" label in capitals, followed by the player's game count and the
 * number of games in the current round.
 */
using System.Globalization;
using Spades.Platform.Ui.Components;

namespace Spades.Events.Tournaments.Screens;

/// <summary>"PLAY 1/3": the games played of the stage's games.</summary>
public sealed class UI_TournamentMatchesPlayedText(TournamentsSystem tournamentsSystem, ITextDisplay text, Func<string, string> localize)
    : UI_TournamentTextElement(tournamentsSystem, text)
{
    protected override void UpdateView()
    {
        var system = TournamentsSystem;
        // Capped at the round's games, so a count of 4 in a round of 3 still reads 3/3.
        var played = Math.Min(system.MatchesPlayed, system.MatchesPerRound(system.CurrentRound));
        SetText(localize("play").ToUpper(CultureInfo.CurrentCulture)
            + string.Format(CultureInfo.InvariantCulture, " {0}/{1}", played, system.MatchesPerRound(system.CurrentRound)));
    }
}

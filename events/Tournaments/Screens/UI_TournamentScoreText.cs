/*
 * Writes one side's score, the side being fixed by the opponent flag at construction. The
 * opponent's line is joined from name and score, while the player's fills the {0} of a localized
 * pattern.
 */
using System.Globalization;
using Spades.Platform.Ui.Components;

namespace Spades.Events.Tournaments.Screens;

/// <summary>"You: 120" for the player, or the current opponent's name and score.</summary>
public sealed class UI_TournamentScoreText(TournamentsSystem tournamentsSystem, ITextDisplay text, bool opponent, Func<string, string> localize)
    : UI_TournamentTextElement(tournamentsSystem, text)
{
    protected override void UpdateView()
    {
        var system = TournamentsSystem;
        SetText(opponent
            ? UI_TournamentCurrentOpponentName.NameOf(system) + ": " + system.Data.OpponentData.Score.ToString(CultureInfo.InvariantCulture)
            : string.Format(CultureInfo.InvariantCulture, localize("tournament_you_score"), system.Score));
    }
}

/*
 * Writes the score and the target at index 0 as "score/target"; nothing is capped, so 120 of 100
 * reads "120/100".
 */
using System.Globalization;
using Spades.Platform.Ui.Components;

namespace Spades.Events.Tournaments.Screens;

public sealed class UI_InQualificationsScoreText(TournamentsSystem tournamentsSystem, ITextDisplay text) : UI_TournamentTextElement(tournamentsSystem, text)
{
    protected override void UpdateView() =>
        SetText(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", TournamentsSystem.Score, TournamentsSystem.TargetScore(0)));
}

/*
 * Fills a localized pattern with the current round's target score and match count on each view
 * update.
 */
using System.Globalization;
using Spades.Platform.Ui.Components;

namespace Spades.Events.Tournaments.Screens;

/// <summary>The stage's target in words: {0} the target score, {1} the stage's games.</summary>
public sealed class UI_TournamentTargetScoreText(TournamentsSystem tournamentsSystem, ITextDisplay text, Func<string, string> localize,
    string key = "tournament_target") : UI_TournamentTextElement(tournamentsSystem, text)
{
    protected override void UpdateView()
    {
        // A negative round counts as 0, so the text then gives the qualification's numbers.
        var round = Math.Max(0, TournamentsSystem.CurrentRound);
        SetText(string.Format(CultureInfo.CurrentCulture, localize(key), TournamentsSystem.TargetScore(round), TournamentsSystem.MatchesPerRound(round)));
    }
}

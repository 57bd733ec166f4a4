using System.Globalization;
using Spades.Platform.Ui.Components;

namespace Spades.Events.Tournaments.Screens;

public sealed class UI_InQualificationsScoreText(TournamentsSystem tournamentsSystem, ITextDisplay text) : UI_TournamentVisualElement(tournamentsSystem)
{
    protected override void UpdateView() =>
        text.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", TournamentsSystem.Score, TournamentsSystem.TargetScore(0));
}

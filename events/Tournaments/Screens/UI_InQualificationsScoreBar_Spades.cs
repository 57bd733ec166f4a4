using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.Tournaments.Screens;

/// <summary>The qualification's progress towards its target, with a check mark once qualified.</summary>
public sealed class UI_InQualificationsScoreBar_Spades(TournamentsSystem tournamentsSystem, Image fill, Node? checkMark = null)
    : UI_TournamentVisualElement(tournamentsSystem)
{
    public static float Fill(int score, int target) => target <= 0 ? 1f : Math.Clamp(score / (float)target, 0f, 1f);

    protected override void UpdateView()
    {
        fill.FillAmount = Fill(TournamentsSystem.Score, TournamentsSystem.TargetScore(0));
        checkMark?.SetActive(TournamentsSystem.TournamentState == TournamentState.Qualified);
    }
}

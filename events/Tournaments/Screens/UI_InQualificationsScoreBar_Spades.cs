using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.Tournaments.Screens;

/// <summary>The qualification's progress towards its target, with a check mark once qualified.</summary>
public sealed class UI_InQualificationsScoreBar_Spades(TournamentsSystem tournamentsSystem, Image fill, Node? checkMark = null)
    : UI_InQualificationsScoreBar(tournamentsSystem, fill)
{
    protected override void UpdateView()
    {
        base.UpdateView();
        checkMark?.SetActive(TournamentsSystem.TournamentState == TournamentState.Qualified);
    }
}

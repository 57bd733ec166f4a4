using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.Tournaments.Screens;

/// <summary>The opponent's marker on the bracket: on the current opponent's position in the round being played, hidden in the other rounds.</summary>
public sealed class UI_TournamentCurrentOpponentPosition(TournamentsSystem tournamentsSystem, Node marker, IReadOnlyList<Node> containers, int round,
    Scheduler scheduler) : UI_TournamentVisualElement(tournamentsSystem)
{
    private RoutineHandle? _move;

    protected override void UpdateView()
    {
        _move?.Stop();
        var system = TournamentsSystem;
        var position = system.CurrentRound == round && system.Data.TournamentPlayers.Any(p => p != null) ? system.GetCurrentOpponentIndex(round) : -1;
        if (position < 0 || position >= containers.Count)
        {
            marker.SetActive(false);
            return;
        }
        marker.SetActive(true);
        // The bracket's layout settles first.
        _move = scheduler.CallAfter(0, () => marker.AnchoredPosition = containers[position].AnchoredPosition);
    }

    protected override void Deactivated()
    {
        _move?.Stop();
        base.Deactivated();
    }
}

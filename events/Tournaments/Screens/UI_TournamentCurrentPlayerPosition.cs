using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.Tournaments.Screens;

/// <summary>
/// The player's marker on the bracket: in a reached round it sits on the player's position (whose
/// own slot hides under it); after a won round it waits where the win leads.
/// </summary>
public sealed class UI_TournamentCurrentPlayerPosition(TournamentsSystem tournamentsSystem, Node marker, IReadOnlyList<Node> containers, int round,
    Scheduler scheduler) : UI_TournamentVisualElement(tournamentsSystem)
{
    private RoutineHandle? _move;

    protected override void UpdateView()
    {
        _move?.Stop();
        var system = TournamentsSystem;
        var won = system.TournamentState == TournamentState.WonRound && round == system.CurrentRound + 1;
        if (round > ReachedRound && !won)
        {
            foreach (var container in containers) container.SetActive(true);
            marker.SetActive(false);
            return;
        }
        var position = won ? system.GetCurrentPlayerIndex(system.CurrentRound) / 2 : system.GetCurrentPlayerIndex(round);
        if (position < 0 || position >= containers.Count)
        {
            marker.SetActive(false);
            return;
        }
        for (var i = 0; i < containers.Count; i++) containers[i].SetActive(i != position);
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

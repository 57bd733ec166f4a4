using Spades.Platform.Ui.Nodes;

namespace Spades.Events.Tournaments.Screens;

/// <summary>Each object shows exactly in the states listed with it.</summary>
public sealed class UI_TournamentStateObjectEnabler(TournamentsSystem tournamentsSystem) : UI_TournamentVisualElement(tournamentsSystem)
{
    public List<(TournamentState[] States, Node Target)> Objects { get; } = [];

    protected override void UpdateView()
    {
        foreach (var (states, target) in Objects) target.SetActive(states.Contains(TournamentsSystem.TournamentState));
    }
}

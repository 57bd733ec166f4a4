using Spades.Platform.Ui.Nodes;

namespace Spades.Events.Tournaments.Screens;

/// <summary>Objects paired with tournament states: for a given state each object shows exactly when its list holds it.</summary>
public abstract class UI_TournamentStateObjectEnablerBase(TournamentsSystem tournamentsSystem) : UI_TournamentVisualElement(tournamentsSystem)
{
    public List<(TournamentState[] States, Node Target)> Objects { get; } = [];

    protected void Show(TournamentState state)
    {
        foreach (var (states, target) in Objects) target.SetActive(states.Contains(state));
    }
}

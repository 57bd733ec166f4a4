using Spades.Platform.Ui.Nodes;

namespace Spades.Events.Tournaments.Screens;

/// <summary>Each object shows exactly in the rounds listed with it.</summary>
public sealed class UI_TournamentRoundObjectEnabler(TournamentsSystem tournamentsSystem) : UI_TournamentVisualElement(tournamentsSystem)
{
    public List<(int[] Rounds, Node Target)> Objects { get; } = [];

    protected override void UpdateView()
    {
        foreach (var (rounds, target) in Objects) target.SetActive(rounds.Contains(TournamentsSystem.CurrentRound));
    }
}

using Spades.Platform.Ui.Nodes;

namespace Spades.Events.Tournaments.Screens;

/// <summary>The way to the tournament's trophies: its button shows only while the tournaments are switched on.</summary>
public sealed class UI_TournamentCollectionView(TournamentsSystem tournamentsSystem, Node button, Func<bool> tournamentActive)
    : UI_TournamentVisualElement(tournamentsSystem)
{
    protected override void UpdateView() => button.SetActive(tournamentActive());
}

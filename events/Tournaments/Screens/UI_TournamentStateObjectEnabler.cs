namespace Spades.Events.Tournaments.Screens;

/// <summary>Each object shows exactly in the states listed with it.</summary>
public sealed class UI_TournamentStateObjectEnabler(TournamentsSystem tournamentsSystem) : UI_TournamentStateObjectEnablerBase(tournamentsSystem)
{
    protected override void UpdateView() => Show(TournamentsSystem.TournamentState);
}

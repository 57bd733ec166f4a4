using Spades.Platform.Ui.Nodes;

namespace Spades.Events.Tournaments.Screens;

/// <summary>The play button while the player has games left (or both sides are done); the waiting note while only the opponent plays on.</summary>
public sealed class UI_TournamentRoundMatchesContainer(TournamentsSystem tournamentsSystem, Node gamesAvailable, Node allGamesPlayed)
    : UI_TournamentVisualElement(tournamentsSystem)
{
    protected override void UpdateView()
    {
        var system = TournamentsSystem;
        var playerDone = system.MatchesPlayed >= system.MatchesPerRound(system.CurrentRound);
        // Once the round is decided its popup speaks; the note is for the wait only.
        var waiting = playerDone && !system.IsOpponentMatchesCompleted() && system.TournamentState is TournamentState.InRound or TournamentState.FirstRoundUnlock;
        gamesAvailable.SetActive(!waiting);
        allGamesPlayed.SetActive(waiting);
    }
}

using Spades.Engine.Model;
using Spades.Framework.Device;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Frontend.Modes;

namespace Spades.Events.Tournaments.Game;

/// <summary>
/// The tournament's play button: a game while the stage has one left for the player; otherwise
/// the tournament's trophies, leaving a game that is still on the table.
/// </summary>
public sealed class UIButton_TournamentPlayButton_Spades(TournamentsSystem tournamentsSystem, BoolVariable tournamentsInternet,
    InternetReachability internetReachability, StringActionEvent onNoInternet, IMatchEntry gameplayManager, BoolVariable gameInProgress,
    IntVariable selectedTrophyTypeVariable, UIStateBase trophiesState)
    : UIButton_TournamentPlayButton(tournamentsSystem, tournamentsInternet, internetReachability, onNoInternet)
{
    public bool HasGameLeft =>
        TournamentsSystem.TournamentState is TournamentState.InQualifications or TournamentState.InRound
        && TournamentsSystem.MatchesPlayed < TournamentsSystem.MatchesPerRound(TournamentsSystem.CurrentRound);

    public override void OnButtonClick()
    {
        if (HasGameLeft)
        {
            Play();
            return;
        }
        // Leaving from home would report a quit of a game that is not being played.
        if (gameInProgress.Value) gameplayManager.LeaveGameplay();
        selectedTrophyTypeVariable.Value = (int)GameType.Tournaments;
        trophiesState.Activate();
    }
}

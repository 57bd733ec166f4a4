using Spades.Framework.Device;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Framework.Variables;

namespace Spades.Events.Tournaments.Screens;

/// <summary>The running tournament's trophy: once the tournament was entered in this stage it leads to its screen, with home under it.</summary>
public sealed class UI_TournamentCurrentTrophyButton(TournamentsSystem tournamentsSystem, UISystem uiSystem, UIStateBase mainState,
    BoolVariable tournamentsInternet, InternetReachability internetReachability, StringActionEvent onNoInternet, UIStateBase tournamentState)
    : UI_TournamentOpenButton(tournamentsInternet, internetReachability, onNoInternet, tournamentState)
{
    public override void OnButtonClick()
    {
        if (!tournamentsSystem.TournamentScreenOpened) return;
        if (!ConnectionMissing) uiSystem.InsertState(mainState);
        base.OnButtonClick();
    }
}

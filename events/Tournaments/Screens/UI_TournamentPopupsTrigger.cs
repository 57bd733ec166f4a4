using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Platform.Timing;

namespace Spades.Events.Tournaments.Screens;

/// <summary>
/// Opens the stage's result popup once the screen has come in. The not-qualified and lose popups
/// show once; the qualified and win popups until their button marks them seen. A round won on
/// equal scores is first decided by the coin flip.
/// </summary>
public sealed class UI_TournamentPopupsTrigger(TournamentsSystem tournamentsSystem, UISystem uiSystem, ShowTournamentResultPopupEvent showPopup,
    SimpleEvent showCoinFlip, Scheduler scheduler, float transitionSeconds) : UI_TournamentVisualElement(tournamentsSystem)
{
    private RoutineHandle? _pending;

    protected override void UpdateView()
    {
        // Another popup is up (the result, the coin flip): it decides what comes next.
        if (uiSystem.CurrentState is UIStatePopup popup && !ReferenceEquals(popup, uiSystem.EmptyPopup)) return;
        if (_pending is { IsRunning: true }) return;
        CheckResultPopup();
    }

    /// <summary>Schedules the stage's popup for when the screen has come in; what shows is decided then, so a stage that moved on meanwhile shows its own.</summary>
    public void CheckResultPopup()
    {
        if (Due() is null && !CoinFlipDue) return;
        _pending = scheduler.CallAfter(transitionSeconds, ShowDue);
    }

    private void ShowDue()
    {
        switch (Due())
        {
            case TournamentResultPopupState state:
                if (state is TournamentResultPopupState.NotQualified or TournamentResultPopupState.Lose) MarkShown();
                showPopup.Invoke(state);
                break;
            case null when CoinFlipDue:
                showCoinFlip.Invoke();
                break;
        }
    }

    private bool CoinFlipDue => !TournamentsSystem.Data.ResultPopupShown && TournamentsSystem.TournamentState == TournamentState.WonRound
        && TournamentsSystem.Score == TournamentsSystem.Data.OpponentData.Score && !TournamentsSystem.Data.CoinFlipPopupShown;

    // The popup the stage asks for now; null with none (or with the coin flip first).
    private TournamentResultPopupState? Due()
    {
        var data = TournamentsSystem.Data;
        if (data.ResultPopupShown) return null;
        return TournamentsSystem.TournamentState switch
        {
            TournamentState.Qualified => TournamentResultPopupState.Qualified,
            TournamentState.NotQualified => TournamentResultPopupState.NotQualified,
            TournamentState.LostRound => TournamentResultPopupState.Lose,
            TournamentState.WonRound when TournamentsSystem.Score != data.OpponentData.Score || data.CoinFlipPopupShown => TournamentResultPopupState.Win,
            _ => null,
        };
    }

    protected override void Deactivated()
    {
        _pending?.Stop();
        _pending = null;
        base.Deactivated();
    }

    private void MarkShown()
    {
        TournamentsSystem.Data.ResultPopupShown = true;
        TournamentsSystem.SaveData();
    }
}

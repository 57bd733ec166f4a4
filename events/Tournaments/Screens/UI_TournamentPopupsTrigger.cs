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

    public void CheckResultPopup()
    {
        var data = TournamentsSystem.Data;
        if (data.ResultPopupShown) return;
        switch (TournamentsSystem.TournamentState)
        {
            case TournamentState.Qualified:
                Show(TournamentResultPopupState.Qualified);
                break;
            case TournamentState.NotQualified:
                Show(TournamentResultPopupState.NotQualified);
                MarkShown();
                break;
            case TournamentState.LostRound:
                Show(TournamentResultPopupState.Lose);
                MarkShown();
                break;
            case TournamentState.WonRound:
                if (TournamentsSystem.Score != data.OpponentData.Score || data.CoinFlipPopupShown) Show(TournamentResultPopupState.Win);
                else _pending = scheduler.CallAfter(transitionSeconds, showCoinFlip.Invoke);
                break;
        }
    }

    protected override void Deactivated()
    {
        _pending?.Stop();
        _pending = null;
        base.Deactivated();
    }

    private void Show(TournamentResultPopupState state) => _pending = scheduler.CallAfter(transitionSeconds, () => showPopup.Invoke(state));

    private void MarkShown()
    {
        TournamentsSystem.Data.ResultPopupShown = true;
        TournamentsSystem.SaveData();
    }
}

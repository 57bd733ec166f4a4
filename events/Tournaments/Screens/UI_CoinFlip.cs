using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.Tournaments.Screens;

/// <summary>
/// The coin flip that settles a round won on equal scores: it opens on request, spins once the
/// popup is in, marks itself shown, closes, and then hands the round to the win popup.
/// </summary>
public sealed class UI_CoinFlip(UISystem uiSystem, Node content, UIStateBase coinFlipState, TournamentsSystem tournamentsSystem,
    UI_CoinFlipAnimation animation, SimpleEvent showCoinFlip, Scheduler scheduler, float transitionSeconds) : UIBehaviour(uiSystem, content)
{
    private RoutineHandle? _start;

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.On(showCoinFlip, Open);
    }

    public void Open()
    {
        if (tournamentsSystem.Data.CoinFlipPopupShown) return;
        coinFlipState.Activate();
        animation.ShowAngle(180f);
        _start?.Stop();
        _start = scheduler.CallAfter(transitionSeconds, () => animation.Play(Completed));
    }

    private void Completed()
    {
        tournamentsSystem.Data.CoinFlipPopupShown = true;
        tournamentsSystem.SaveData();
        UiSystem.OnBack();
        scheduler.CallAfter(transitionSeconds, tournamentsSystem.CoinFlipWin);
    }
}

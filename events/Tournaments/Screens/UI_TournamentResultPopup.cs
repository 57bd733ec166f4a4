using Spades.Framework.UI;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.Tournaments.Screens;

/// <summary>The stage's result popup: shown in one of its four states, which its parts read as they open.</summary>
public sealed class UI_TournamentResultPopup(UISystem uiSystem, Node content, UIStateBase popupState, ShowTournamentResultPopupEvent showPopup)
    : UIBehaviour(uiSystem, content)
{
    public TournamentResultPopupState ResultPopupState { get; private set; }

    public void Show(TournamentResultPopupState state)
    {
        ResultPopupState = state;
        popupState.Activate();
    }

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.Add(() => showPopup.Subscribe(Show), () => showPopup.Unsubscribe(Show));
    }
}

using Spades.Framework.UI;
using Spades.Framework.UI.Buttons;

namespace Spades.Events.Tournaments.Screens;

/// <summary>The qualified popup's button: the popup counts as seen and closes; the bracket opens at the deadline.</summary>
public sealed class UIButton_TournamentResultPopupContinue(TournamentsSystem tournamentsSystem, UISystem uiSystem) : _ButtonElement
{
    public override void OnButtonClick()
    {
        tournamentsSystem.Data.ResultPopupShown = true;
        tournamentsSystem.SaveData();
        uiSystem.OnBack();
    }
}

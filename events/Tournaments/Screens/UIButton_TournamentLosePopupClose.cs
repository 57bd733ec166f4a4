using Spades.Framework.UI;
using Spades.Framework.UI.Buttons;

namespace Spades.Events.Tournaments.Screens;

/// <summary>Closes the lose (or not-qualified) popup and the screen: the trophy of the round reached, then the next tournament.</summary>
public sealed class UIButton_TournamentLosePopupClose(TournamentsSystem tournamentsSystem, UISystem uiSystem) : _ButtonElement
{
    public override void OnButtonClick()
    {
        uiSystem.OnBack();
        uiSystem.OnBack_Screen();
        tournamentsSystem.HandleRoundLost();
    }
}

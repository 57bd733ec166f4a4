using Spades.Framework.UI;
using Spades.Framework.UI.Buttons;

namespace Spades.Frontend.Home;

/// <summary>
/// Back to the previous screen; a popup that was open over that screen opens again. With no screen
/// to go back to, the default state opens (nothing when none is set).
/// </summary>
public sealed class UIButton_BackScreen_Spades(UISystem uiSystem, UIStatePopup emptyState, UIStateBase? defaultBackState = null) : _ButtonElement
{
    public override void OnButtonClick()
    {
        var before = uiSystem.CurrentState;
        uiSystem.OnBack_Screen();
        var popup = uiSystem.GetLastPopup();
        if (!ReferenceEquals(popup, emptyState))
        {
            uiSystem.OnBack();
            popup.Activate();
            return;
        }
        if (ReferenceEquals(before, uiSystem.CurrentState)) defaultBackState?.Activate();
    }
}

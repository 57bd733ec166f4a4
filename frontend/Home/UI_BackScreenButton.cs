using Spades.Framework.UI;
using Spades.Framework.UI.Buttons;

namespace Spades.Frontend.Home;

/// <summary>Back to the previous screen, or to the default state when there is none.</summary>
public sealed class UI_BackScreenButton(UISystem uiSystem, UIStateBase defaultBackState) : _ButtonElement
{
    public override void OnButtonClick()
    {
        var before = uiSystem.CurrentState;
        uiSystem.OnBack_Screen();
        if (ReferenceEquals(before, uiSystem.CurrentState)) defaultBackState.Activate();
    }
}

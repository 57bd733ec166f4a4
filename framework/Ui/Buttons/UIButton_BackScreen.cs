namespace Spades.Framework.UI.Buttons;

/// <summary>Goes back to the screen before the current one.</summary>
public sealed class UIButton_BackScreen(UISystem uiSystem) : _ButtonElement
{
    public override void OnButtonClick() => uiSystem.OnBack_Screen();
}

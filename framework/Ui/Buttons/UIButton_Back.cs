namespace Spades.Framework.UI.Buttons;

/// <summary>Goes back one state: the last popup closes.</summary>
public sealed class UIButton_Back(UISystem uiSystem) : _ButtonElement
{
    public override void OnButtonClick() => uiSystem.OnBack();
}

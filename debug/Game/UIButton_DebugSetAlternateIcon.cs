using Spades.Framework.UI.Buttons;

namespace Spades.Debug.Game;

/// <summary>The next app icon of the list, cycling; on the desktop the switch is only logged.</summary>
public sealed class UIButton_DebugSetAlternateIcon(GameDebugActions actions) : _ButtonElement
{
    public override void OnButtonClick()
    {
        base.OnButtonClick();
        actions.SetAlternateIcon();
    }
}

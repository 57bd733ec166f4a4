namespace Spades.Framework.UI;

/// <summary>A popup state: screens stay visible beneath it.</summary>
public class UIStatePopup : UIStateBase
{
    public UIStatePopup(string name, UISystem system) : base(name, system)
    {
    }
}

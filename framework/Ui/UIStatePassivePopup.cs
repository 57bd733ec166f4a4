namespace Spades.Framework.UI;

/// <summary>A popup that leaves the popups already open in place.</summary>
public class UIStatePassivePopup : UIStatePopup
{
    public UIStatePassivePopup(string name, UISystem system) : base(name, system)
    {
    }
}

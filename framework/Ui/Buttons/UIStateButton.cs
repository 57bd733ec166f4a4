namespace Spades.Framework.UI.Buttons;

/// <summary>Activates its state when clicked.</summary>
public sealed class UIStateButton(UIStateBase state) : _ButtonElement
{
    public UIStateBase State => state;

    public override void OnButtonClick() => state.Activate();
}

namespace Spades.Debug.Menu.Drawers;

/// <summary>An input row whose button runs an action with the value.</summary>
public sealed class DebugActionInputDrawer(string label, GenericInputType type, Action<object> action, string buttonText = DebugGenericInputDrawer.DefaultButtonText)
    : DebugGenericInputDrawer(label, type, buttonText)
{
    public override string DrawerName => "Action Input Drawer";

    protected override void OnButtonPress(object value) => action(value);
}

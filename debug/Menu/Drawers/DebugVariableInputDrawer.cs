/*
 * Connects the base class's input row to a variable, storing each value the base accepts as text.
 */
using System.Globalization;
using Spades.Framework.Variables;

namespace Spades.Debug.Menu.Drawers;

/// <summary>An input row whose button stores the value into a variable.</summary>
public sealed class DebugVariableInputDrawer(string label, GenericInputType type, ISerialized variable, string buttonText = DebugGenericInputDrawer.DefaultButtonText)
    : DebugGenericInputDrawer(label, type, buttonText)
{
    public override string DrawerName => "Variable Input Drawer";

    /// <summary>
    /// The value arrives as a string, int or float; the invariant culture keeps 1.5 stored as "1.5"
    /// on devices that use a decimal comma.
    /// </summary>
    protected override void OnButtonPress(object value) =>
        VariableValues.Store(variable, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
}

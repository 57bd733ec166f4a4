/*
 * Offers a boolean variable as a toggle, parsing its stored text when drawn and storing "True" or
 * "False" on each change.
 */
using System.Numerics;
using Spades.Debug.CodeUI;
using Spades.Debug.CodeUI.Widgets;
using Spades.Framework.Variables;

namespace Spades.Debug.Menu.Drawers;

/// <summary>A check box for a true-or-false variable.</summary>
public sealed class DebugBoolVariableDrawer : DebugVariableCustomDrawerGeneric<bool>
{
    /// <summary>
    /// Text that does not parse as a boolean, such as an empty string or "1", shows as off; nothing
    /// is stored until the toggle changes.
    /// </summary>
    public override Element Draw(ISerialized variable, string name) =>
        new HorizontalGroup(sizeDelta: new Vector2(1000, 100), childControlWidth: false, childControlHeight: false,
            childForceExpandWidth: false, childForceExpandHeight: false, children:
            [
                new Toggle(name, "toggle", bool.TryParse(VariableValues.Text(variable), out var on) && on,
                    value => VariableValues.Store(variable, value ? "True" : "False"), sizeDelta: new Vector2(400, 100)),
            ]);
}

using System.Numerics;
using Spades.Debug.CodeUI;
using Spades.Debug.CodeUI.Widgets;
using Spades.Debug.Menu.Items;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Rendering;

namespace Spades.Debug.Menu.Drawers;

/// <summary>A value shown as "label: value", rewritten whenever the value changes.</summary>
public sealed class DebugVariableDisplay(string label, DisplayStringValueObject variable) : UnifiedDebugMenuItem_CustomDrawer
{
    public override string DrawerName => "Variable Display";

    public override Element Draw()
    {
        var text = new Text(Caption(), color: Rgba.White, sizeDelta: new Vector2(400, 100));
        // The menu lives as long as the app, so the subscription does too.
        variable.OnDisplayValueChanged += () =>
        {
            if (text.IsInstantiated) text.UpdateText(Caption());
        };
        return text;
    }

    private string Caption() => label + ": " + variable.DisplayValue;
}

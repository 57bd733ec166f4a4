using System.Numerics;
using Spades.Debug.CodeUI;
using Spades.Debug.CodeUI.Widgets;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Rendering;

namespace Spades.Debug.Menu.Drawers;

/// <summary>Any variable as its stored text: the name beside a field; the end of an edit stores the text.</summary>
public sealed class DebugVariableDefaultDrawer : DebugVariableCustomDrawerBase
{
    public override Element Draw(ISerialized variable, string name) =>
        new Image("image", color: Rgba.White.WithAlpha(0.75f), sizeDelta: new Vector2(1000, 100), children:
        [
            new HorizontalGroup(spacing: 20, children:
            [
                new Text(name),
                new InputField(name + "_input", VariableValues.Text(variable), onEndEdit: text => VariableValues.Store(variable, text)),
            ]),
        ]);
}

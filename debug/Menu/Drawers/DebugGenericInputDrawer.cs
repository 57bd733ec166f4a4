using System.Globalization;
using System.Numerics;
using Spades.Debug.CodeUI;
using Spades.Debug.CodeUI.Widgets;
using Spades.Debug.Menu.Items;
using Spades.Platform.Ui.Rendering;

namespace Spades.Debug.Menu.Drawers;

/// <summary>
/// A labelled field and a button. The button hands the entered value on as text, or read as a whole
/// number or a decimal; a text that does not read as the asked kind hands on nothing.
/// </summary>
public abstract class DebugGenericInputDrawer(string label, GenericInputType type, string buttonText = DebugGenericInputDrawer.DefaultButtonText)
    : UnifiedDebugMenuItem_CustomDrawer
{
    public const string DefaultButtonText = "Set";

    private readonly RefElement<InputField> _inputField = new();
    private string _value = "";

    public string Label { get; } = label;
    public string ButtonText { get; } = buttonText;
    public GenericInputType Type { get; } = type;

    public override Element Draw()
    {
        _value = "";
        return new VerticalGroup(spacing: 20, sizeDelta: new Vector2(600, 225), children: [.. DrawBlock()]);
    }

    /// <summary>Empties the field.</summary>
    public void Clear()
    {
        _value = "";
        _inputField.Value?.SetValue("");
    }

    protected abstract void OnButtonPress(object value);

    protected IEnumerable<Element> DrawBlock()
    {
        yield return new Text(Label, color: Rgba.White, sizeDelta: new Vector2(375, 75));
        yield return new HorizontalGroup(spacing: 10, sizeDelta: new Vector2(600, 75), children:
        [
            new InputField("input field", onEndEdit: text => _value = text, sizeDelta: new Vector2(175, 75), refElement: _inputField),
            new ButtonWithText(ButtonText, onClick: Press),
        ]);
    }

    private void Press()
    {
        // The field's text counts even while it is still being edited.
        var text = _inputField.Value is { IsInstantiated: true } field ? field.Value : _value;
        switch (Type)
        {
            case GenericInputType.String:
                OnButtonPress(text);
                break;
            case GenericInputType.Int when int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole):
                OnButtonPress(whole);
                break;
            case GenericInputType.Float when float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number):
                OnButtonPress(number);
                break;
        }
    }
}

/*
 * A click parses the trimmed field text at the width of the given variable, stores the result
 * there and then invokes the optional completion event.
 */
using System.Globalization;
using Spades.Debug.CodeUI.Widgets;
using Spades.Framework.Events;
using Spades.Framework.UI.Buttons;
using Spades.Framework.Variables;

namespace Spades.Debug.Game;

/// <summary>Stores the field's number in a whole-number variable (32 or 64 bits), then raises its completion.</summary>
public sealed class UIButton_DebugAssignVariable(SimpleEvent? onComplete, InputField inputField, ISerialized variable) : _ButtonElement
{
    public override void OnButtonClick()
    {
        base.OnButtonClick();
        var text = inputField.Value.Trim();
        switch (variable)
        {
            case IntVariable whole when int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value):
                whole.Value = value;
                break;
            case LongVariable wide when long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value):
                wide.Value = value;
                break;
            // Text that does not parse, a number beyond the variable's range (3000000000 for an
            // IntVariable) and other variable types end here: the value stays and no completion is
            // raised.
            default:
                return;
        }
        onComplete?.Invoke();
    }
}

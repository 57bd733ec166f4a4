using System.Globalization;
using Spades.Framework.Localization;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.UI.Widgets;

/// <summary>
/// A text bound to a variable's display text: written when the component goes live and on every
/// display change while it is live, through the optional <see cref="Context"/> format ("{0}").
/// </summary>
public class UIText_VariableDisplay_Generic(DisplayStringValueObject variable, ITextDisplay text) : Component
{
    public ITextDisplay ThisText => text;

    public TextCase TextCase { get; init; } = TextCase.AsIs;

    public string Context { get; init; } = "";

    public virtual void UpdateText()
    {
        var shown = string.IsNullOrEmpty(Context) ? variable.DisplayValue : LocalizationFormatter.Format(Context, variable.DisplayValue);
        text.Text = ApplyCase(shown);
    }

    public string ApplyCase(string value) => TextCaseConverter.Apply(value, TextCase, CultureInfo.CurrentCulture);

    protected override void Activated()
    {
        variable.OnDisplayValueChanged += UpdateText;
        UpdateText();
    }

    protected override void Deactivated() => variable.OnDisplayValueChanged -= UpdateText;
}

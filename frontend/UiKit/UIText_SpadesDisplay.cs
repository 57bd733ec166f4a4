using System.Globalization;
using Spades.Framework.Bus;
using Spades.Framework.Localization;
using Spades.Framework.Text;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.UiKit;

/// <summary>
/// Shows a currency amount held by a variable in the game's short form ("12.5K"), optionally
/// inside a format text, and follows the variable's changes.
/// </summary>
public sealed class UIText_SpadesDisplay : Component
{
    private readonly DisplayStringValueObject _variable;
    private readonly ITextDisplay _text;
    private readonly Facade _facade;

    public UIText_SpadesDisplay(DisplayStringValueObject variable, ITextDisplay text, Facade facade)
    {
        _variable = variable;
        _text = text;
        _facade = facade;
    }

    /// <summary>A format text with {0} for the amount; empty for the amount alone.</summary>
    public string Context { get; init; } = "";

    public TextCase TextCase { get; init; } = TextCase.AsIs;

    /// <summary>The culture amounts are written in; the current one unless given.</summary>
    public CultureInfo? Culture { get; init; }

    public void UpdateText()
    {
        var culture = Culture ?? CultureInfo.CurrentCulture;
        var display = _variable.DisplayValue;
        try
        {
            var amount = long.Parse(display, NumberStyles.Integer, CultureInfo.InvariantCulture);
            var text = TextCaseConverter.Apply(ExtensionsSpades.ConvertSpadesToString(amount, culture), TextCase, culture);
            _text.Text = Context.Length == 0 ? text : LocalizationFormatter.Format(Context, text);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            _text.Text = TextCaseConverter.Apply(display, TextCase, culture);
            _facade.LogException(e, PathOf(Node));
        }
    }

    protected override void Activated()
    {
        Subscriptions.Add(() => _variable.OnDisplayValueChanged += UpdateText, () => _variable.OnDisplayValueChanged -= UpdateText);
        UpdateText();
    }

    private static string PathOf(Node node) => node.Parent is null ? node.Name : PathOf(node.Parent) + "/" + node.Name;
}

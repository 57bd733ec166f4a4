using System.Globalization;
using Spades.Framework.Bus;
using Spades.Framework.Events;
using Spades.Framework.Localization;
using Spades.Platform.Ui.Text;

namespace Spades.Framework.UI.Widgets;

/// <summary>
/// A fixed caption of a screen: looked up each time its screen opens, and, given the language
/// variable, again whenever the player's language changes while it is open.
/// </summary>
public sealed class UI_LocalizedText : UIBehaviour_Component
{
    private readonly Func<string, string> _localize;
    private readonly IReadOnlyList<TextLabel> _labels;

    /// <param name="labels">The caption and any shadow copies of it.</param>
    public UI_LocalizedText(Func<string, string> localize, string key, params TextLabel[] labels)
    {
        _localize = localize;
        Key = key;
        _labels = labels;
    }

    public string Key { get; set; }

    public TextCase Case { get; init; } = TextCase.AsIs;

    public bool Bold { get; init; }

    public LanguageVariable? Language { get; init; }

    protected override void Activated()
    {
        base.Activated();
        if (Language != null) Subscriptions.On(Language, Reload);
        Reload();
    }

    public void Reload()
    {
        var text = Styled(TextCaseConverter.Apply(_localize(Key), Case, CultureInfo.InvariantCulture), Bold);
        foreach (var label in _labels) label.Text = text;
    }

    public static string Styled(string text, bool bold) => bold ? "<b>" + text + "</b>" : text;

    /// <summary>The key's text through the bus, or the key when no localization answers.</summary>
    public static string Localize(Facade facade, string key, TextCase textCase = TextCase.AsIs)
    {
        try
        {
            return facade.Execute<string>(LocalizationCommands.Localize, textCase == TextCase.AsIs ? key : (key, textCase)) ?? key;
        }
        catch (CommandHasNoHandler)
        {
            return key;
        }
    }
}

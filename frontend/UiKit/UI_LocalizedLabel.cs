using Spades.Framework.Bus;
using Spades.Framework.Events;
using Spades.Framework.Localization;
using Spades.Framework.UI;
using Spades.Platform.Ui.Text;

namespace Spades.Frontend.UiKit;

/// <summary>
/// A fixed caption of a screen: looked up as its screen opens and again whenever the player's
/// language changes while it is open. The key itself shows when the bus cannot localize.
/// </summary>
public sealed class UI_LocalizedLabel(Facade facade, LanguageVariable language, string key, TextLabel label) : UIBehaviour_Component
{
    public string Key { get; set; } = key;

    public TextCase Case { get; init; } = TextCase.AsIs;

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.On(language, Reload);
        Reload();
    }

    public void Reload() => label.Text = Localize(facade, Key, Case);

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

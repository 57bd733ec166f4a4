/*
 * Keeps a label showing the display language's name, written at activation and again whenever the
 * chosen language changes.
 */
using Spades.Framework.Bus;
using Spades.Framework.Events;
using Spades.Framework.Localization;
using Spades.Framework.UI;
using Spades.Framework.UI.Widgets;
using Spades.Frontend.UiKit;
using Spades.Platform.Ui.Text;

namespace Spades.Frontend.Settings.Screens;

/// <summary>The name of the language the texts are shown in, on the settings' language row.</summary>
public sealed class UIView_LanguageName(Facade facade, LocalizationSystem localization, TextLabel label) : UIBehaviour_Component
{
    protected override void Activated()
    {
        base.Activated();
        // Listens to the chosen language, while Reload shows DisplayLanguage, the one the texts
        // are in; the direct call fills the label at opening.
        Subscriptions.On(localization.CurrentLanguage, Reload);
        Reload();
    }

    public void Reload()
    {
        var language = localization.DisplayLanguage;
        label.Text = UIButton_SelectLanguage.Shaped(UI_LocalizedText.Localize(facade, UIButton_SelectLanguage.LabelKey(language)), language);
    }
}

using Spades.Framework.UI;
using Spades.Frontend.Support;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Settings.Screens;

/// <summary>
/// The settings' support button: shown only while the remote support-form record offers the
/// form, checked at every opening. The button's own press opens the form.
/// </summary>
public sealed class UIButton_SettingsSupport(SupportMessageConfigurable supportFormMessagesConfig, Node view) : UIBehaviour_Component
{
    protected override void Activated()
    {
        base.Activated();
        view.SetActive(supportFormMessagesConfig.Value?.IsActive == true);
    }
}

using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Settings.Screens;

/// <summary>
/// Binds one persisted on/off setting to a switch. Opening shows the stored value without
/// writing it; each flip by the player writes the setting.
/// </summary>
public sealed class UIToggle_Setting(Node handleOn, Node handleOff, Toggle toggle, BoolVariable settingVariable) : UIBehaviour_Component
{
    public BoolVariable SettingVariable => settingVariable;
    public Toggle Toggle => toggle;

    protected override void Activated()
    {
        base.Activated();
        toggle.SetIsOnWithoutNotify(settingVariable.Value);
        Subscriptions.Add(() => toggle.ValueChanged += OnValueChanged, () => toggle.ValueChanged -= OnValueChanged);
        ReloadView();
    }

    public void ReloadView()
    {
        handleOn.SetActive(settingVariable.Value);
        handleOff.SetActive(!settingVariable.Value);
    }

    public void OnValueChanged(bool value)
    {
        settingVariable.Value = value;
        ReloadView();
    }
}

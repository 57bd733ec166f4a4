using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Components;
using Spades.Services.Analytics;

namespace Spades.Frontend.Profile;

/// <summary>
/// The player's name in a text field. Every change that is not blank is kept as typed; leaving
/// the screen with another name than the one it opened with reports the change.
/// </summary>
public sealed class UI_ProfileNameInput(InputField inputField, StringVariable nameVariable, AnalyticsHandler analyticsHandler) : UIBehaviour_Component
{
    private string _startName = "";

    public InputField InputField => inputField;

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.Add(() => inputField.ValueChanged += OnValueChanged, () => inputField.ValueChanged -= OnValueChanged);
        if (!string.IsNullOrEmpty(nameVariable.Value)) inputField.SetTextWithoutNotify(nameVariable.Value);
        _startName = nameVariable.Value;
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        if (nameVariable.Value != _startName) analyticsHandler.SendProfileNameChangedEvent();
    }

    public void OnValueChanged(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return;
        nameVariable.Value = text;
    }
}

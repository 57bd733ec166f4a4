using Spades.Framework.Localization;
using Spades.Framework.UI;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Settings.Screens;

/// <summary>
/// The languages screen: one button per offered language; a press makes it the player's
/// language (saved by the variable) and moves the selected look to it.
/// </summary>
public sealed class UIBehaviour_Languages : UIBehaviour
{
    private readonly LocalizationSystem _localizationSystem;
    private readonly IReadOnlyList<UIButton_SelectLanguage> _languageSelectButtons;

    public UIBehaviour_Languages(UISystem uiSystem, Node content, LocalizationSystem localizationSystem,
        IReadOnlyList<UIButton_SelectLanguage> languageSelectButtons)
        : base(uiSystem, content)
    {
        _localizationSystem = localizationSystem;
        _languageSelectButtons = languageSelectButtons;
        foreach (var button in _languageSelectButtons) button.Init(OnClick);
    }

    public IReadOnlyList<UIButton_SelectLanguage> Buttons => _languageSelectButtons;

    public override void OnOpened()
    {
        base.OnOpened();
        UpdateButtons(_localizationSystem.DisplayLanguage);
    }

    /// <summary>Also the language already chosen is written again, so the choice is saved as made.</summary>
    public void OnClick(SystemLanguage language)
    {
        _localizationSystem.CurrentLanguage.Value = language;
        UpdateButtons(language);
    }

    public void UpdateButtons(SystemLanguage language)
    {
        foreach (var button in _languageSelectButtons) button.UpdateVisuals(language);
    }
}

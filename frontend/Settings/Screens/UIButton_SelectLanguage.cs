using Spades.Framework.Bus;
using Spades.Framework.Localization;
using Spades.Framework.UI.Widgets;
using Spades.Frontend.UiKit;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;

namespace Spades.Frontend.Settings.Screens;

/// <summary>One language of the languages screen: its name, and the selected look while it is the player's.</summary>
public sealed class UIButton_SelectLanguage : Component
{
    /// <summary>The one language whose label key is not its own name.</summary>
    public const SystemLanguage TagalogSlot = SystemLanguage.Icelandic;
    public const string TagalogKey = "tagalog";

    private readonly Facade _facade;
    private readonly Sprite _selectedSprite;
    private readonly Sprite _notSelectedSprite;
    private readonly Image _background;
    private readonly Button _button;
    private readonly ITextDisplay _text;
    private readonly Node? _selectedMark;
    private Action<SystemLanguage>? _onClick;

    /// <param name="selectedMark">Shown with the selected look (a check mark), when there is one.</param>
    public UIButton_SelectLanguage(Facade facade, Sprite selectedSprite, Sprite notSelectedSprite, Image background, Button button,
        ITextDisplay text, SystemLanguage language, Node? selectedMark = null)
    {
        _facade = facade;
        _selectedSprite = selectedSprite;
        _notSelectedSprite = notSelectedSprite;
        _background = background;
        _button = button;
        _text = text;
        _selectedMark = selectedMark;
        Language = language;
        _button.Clicked += () => _onClick?.Invoke(Language);
    }

    public SystemLanguage Language { get; private set; }

    public bool IsSelected => ReferenceEquals(_background.Sprite, _selectedSprite);

    /// <summary>The key of a language's name: its name in lower case, "tagalog" for the value 19.</summary>
    public static string LabelKey(SystemLanguage language) =>
        language == TagalogSlot ? TagalogKey : language.ToString().ToLowerInvariant();

    /// <summary>A language's name as it is drawn: Arabic joined whatever language the texts are in.</summary>
    public static string Shaped(string name, SystemLanguage language) => language == SystemLanguage.Arabic ? ArabicJoiner.Join(name) : name;

    public void Init(Action<SystemLanguage> onClick) => _onClick = onClick;

    public void SetLanguage(SystemLanguage language) => Language = language;

    public void UpdateVisuals(SystemLanguage currentLanguage)
    {
        _text.Text = Shaped(UI_LocalizedText.Localize(_facade, LabelKey(Language)), Language);
        var selected = currentLanguage == Language;
        _background.Sprite = selected ? _selectedSprite : _notSelectedSprite;
        _selectedMark?.SetActive(selected);
    }
}

using Spades.Framework.UI;
using Spades.Meta.Themes;
using Spades.Platform.Logging;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Collections;

/// <summary>
/// The collections screen: a tab per category and a page of items under each. Every opening
/// shows the first category of the catalogue's tab order and lines the tabs up in that order.
/// </summary>
public sealed class UIBehaviour_Themes : UIBehaviour
{
    /// <summary>The tab bar's first two children are its own (backdrop and shade); the tabs follow them.</summary>
    public const int FirstTabSibling = 2;

    private readonly IReadOnlyDictionary<ThemeCategory, UIButton_CollectionsCategory> _themeButtonViews;
    private readonly ThemesData_Configurable _themesDataConfig;

    public UIBehaviour_Themes(UISystem uiSystem, Node content, IReadOnlyDictionary<ThemeCategory, UIButton_CollectionsCategory> themeButtonViews,
        ThemesData_Configurable themesDataConfig)
        : base(uiSystem, content)
    {
        _themeButtonViews = themeButtonViews;
        _themesDataConfig = themesDataConfig;
    }

    public override void ActivateContent()
    {
        base.ActivateContent();
        ReloadButtonsOrder();
    }

    /// <summary>
    /// Opens the first listed category and places each listed tab by its place in the list. An
    /// entry that names no category, or names one again, is skipped with a log line.
    /// </summary>
    public void ReloadButtonsOrder()
    {
        var places = new Dictionary<ThemeCategory, int>();
        foreach (var entry in _themesDataConfig.Value.Order)
        {
            if (!TryParse(entry, out var category))
            {
                Log.Warning(ThemesHandler.LogChannel, $"The collections' tab order names \"{entry}\", which is no category; it is skipped");
                continue;
            }
            if (!places.TryAdd(category, places.Count))
            {
                Log.Warning(ThemesHandler.LogChannel, $"The collections' tab order lists \"{entry}\" twice; the second is skipped");
                continue;
            }
            if (places.Count == 1 && _themeButtonViews.TryGetValue(category, out var first)) first.OnClick();
        }
        foreach (var (category, place) in places)
            if (_themeButtonViews.TryGetValue(category, out var tab)) tab.Node.SiblingIndex = place + FirstTabSibling;
    }

    public static bool TryParse(string? entry, out ThemeCategory category)
    {
        (var known, category) = entry switch
        {
            ThemesSet.BackgroundsTab => (true, ThemeCategory.Background),
            ThemesSet.CardFacesTab => (true, ThemeCategory.CardFace),
            ThemesSet.CardBacksTab => (true, ThemeCategory.CardBack),
            _ => (false, default),
        };
        return known;
    }
}

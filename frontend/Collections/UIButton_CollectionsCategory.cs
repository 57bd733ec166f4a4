/*
 * Draws one tab of the collections screen and switches the pages when it is clicked. The tabs do
 * not call each other: they share a variable holding the open category's number, which OnClick
 * writes and each tab compares with its own category. From its activation a tab redraws through
 * ReloadView, on a change of that variable or a notice from the themes handler for its category.
 * UIBehaviour_Themes also calls OnClick, to open the first listed category.
 */
using System.Globalization;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Meta.Themes;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;

namespace Spades.Frontend.Collections;

/// <summary>
/// One category's tab: lit while its category is the open one, with its title and the count of
/// owned items over the category's items. A click shows its page and hides the others.
/// </summary>
public sealed class UIButton_CollectionsCategory : UIBehaviour_Component
{
    public const string ProgressFormat = "{0}/{1}";

    private readonly ThemeCategory _category;
    private readonly IReadOnlyDictionary<ThemeCategory, Node> _categoryViews;
    private readonly ThemesHandler _themesHandler;
    private readonly IntVariable _selectedCategoryVariable;

    /// <param name="categoryViews">Every category's page; the same map on every tab.</param>
    /// <param name="selectedCategoryVariable">The open tab's category number, shared by the tabs.</param>
    public UIButton_CollectionsCategory(ThemeCategory category, IReadOnlyDictionary<ThemeCategory, Node> categoryViews, ThemesHandler themesHandler,
        IntVariable selectedCategoryVariable)
    {
        _category = category;
        _categoryViews = categoryViews;
        _themesHandler = themesHandler;
        _selectedCategoryVariable = selectedCategoryVariable;
    }

    public ThemeCategory Category => _category;

    public Rgba TitleSelectedColor { get; init; } = Rgba.White;
    public Rgba TitleNotSelectedColor { get; init; } = Rgba.White;
    public Rgba ProgressSelectedColor { get; init; } = Rgba.White;
    public Rgba ProgressNotSelectedColor { get; init; } = Rgba.White;
    public required Image HighlightView { get; init; }
    public required TextLabel TitleView { get; init; }
    public required TextLabel ProgressView { get; init; }

    /// <summary>
    /// Worked out from the shared variable at each read, so no tab keeps a flag that could disagree
    /// with another's.
    /// </summary>
    public bool IsSelected => _selectedCategoryVariable.Value == (int)_category;

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.On(_selectedCategoryVariable, ReloadView);
        // The undo must name the same category and method as the subscription it ends.
        Subscriptions.Add(() => _themesHandler.Subscribe(_category, ReloadView), () => _themesHandler.Unsubscribe(_category, ReloadView));
        ReloadView();
    }

    public void ReloadView()
    {
        var selected = IsSelected;
        HighlightView.Enabled = selected;
        TitleView.Color = selected ? TitleSelectedColor : TitleNotSelectedColor;
        ProgressView.Color = selected ? ProgressSelectedColor : ProgressNotSelectedColor;
        // Both counts are read from the handler at each redraw; 3 owned of 12 shows "3/12".
        ProgressView.Text = string.Format(CultureInfo.CurrentCulture, ProgressFormat,
            _themesHandler.UnlockedItemsInCategory(_category), _themesHandler.TotalItemsInCategory(_category));
    }

    public void OnClick()
    {
        // Hiding all pages first avoids tracking which was open; a category without a page leaves
        // them all hidden yet still becomes the selected one.
        foreach (var page in _categoryViews.Values) page.SetActive(false);
        if (_categoryViews.TryGetValue(_category, out var own)) own.SetActive(true);
        // Set last, so tabs that redraw on the change find the pages already switched.
        _selectedCategoryVariable.Value = (int)_category;
    }
}

/*
 * Builds the node tree of the collections screen and wires its behaviours to the given services.
 * Build lays the backdrop first, then a width-limited column with the top bar, one page per
 * category and the tab bar. Each page's item set receives a factory that calls Tile, so the set
 * decides when tiles are made. The two lock methods stand apart from Build: each returns a
 * detached lock for the caller to place.
 */
using System.Numerics;
using Spades.Framework.Audio;
using Spades.Framework.UI;
using Spades.Framework.UI.Buttons;
using Spades.Framework.Variables;
using Spades.Frontend.Art;
using Spades.Frontend.UiKit;
using Spades.Match.Input;
using Spades.Meta.Themes;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Scrolling;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;
using Spades.Table.Board;

namespace Spades.Frontend.Collections;

/// <summary>
/// Composes the collections screen at the 1080 x 1920 reference, top to bottom: the back button,
/// title and spades balance; the bar of category tabs; and the pages, each a scrolling grid of
/// item tiles that stops above the home's bottom bar. On a wide window the column grows up to
/// <see cref="MaxWidth"/> and takes more tiles a row.
/// </summary>
public sealed class CollectionsScreenBuilder(FrontendUiKit kit, CollectionsSprites art, ThemesHandler themes, InputsHandler inputs,
    TweenEngine tweens, Scheduler scheduler)
{
    public const int SortingOrder = 3;
    public const float MaxWidth = 2000;

    /// <summary>How much larger the whole column draws in a landscape window.</summary>
    public const float WideScale = 1.35f;
    /// <summary>
    /// The shade behind the top bar is derived from this and reaches 40 units lower.
    /// </summary>
    public const float TopBarHeight = 230;
    public static readonly Vector2 BackButtonSize = new(140, 140);
    public static readonly Vector2 TitleSize = new(470, 150);
    public static readonly Vector2 BalanceSize = new(260, 96);

    /// <summary>
    /// The bar's top at 250 plus its height of 190 gives 440, which leaves 30 units before
    /// PagesTop. Change the three together, or the tabs and the tiles overlap.
    /// </summary>
    public const float TabBarTop = 250;
    public static readonly Vector2 TabBarSize = new(1020, 190);
    /// <summary>
    /// Three tabs with two gaps of 8 take 3 * 326 + 16 = 994 of the bar's 1020 units, so a fourth
    /// category needs narrower tabs.
    /// </summary>
    public static readonly Vector2 TabSize = new(326, 160);
    public const float TabTitleFontSize = 46;
    public const float TabProgressFontSize = 44;

    public const float PagesTop = 470;

    /// <summary>Room kept free at the bottom for the home's navigation bar.</summary>
    public const float PagesBottom = UIView_BottomNavigationBar.BarHeight + 30;

    /// <summary>
    /// At the 1080 reference a row holds three tiles: 3 * 300, two gaps of 40 and 24 of padding on
    /// each side make 1028. A fourth would need 1368.
    /// </summary>
    public static readonly Vector2 TileSize = new(300, 420);
    public static readonly Vector2 TileSpacing = new(40, 40);
    public const int GridPadding = 24;
    public static readonly Vector2 PriceSize = new(236, 84);
    public const float PriceFontSize = 48;

    /// <summary>
    /// Each category in ThemesHandler.AllCategories needs an entry here. The lookups in TabBar and
    /// Page have no fallback, so a missing one throws while the screen is built. The keys also name
    /// the tab and page nodes.
    /// </summary>
    public static readonly IReadOnlyDictionary<ThemeCategory, string> TabTitleKeys = new Dictionary<ThemeCategory, string>
    {
        [ThemeCategory.Background] = ThemesSet.BackgroundsTab,
        [ThemeCategory.CardFace] = ThemesSet.CardFacesTab,
        [ThemeCategory.CardBack] = ThemesSet.CardBacksTab,
    };

    private static readonly Rgba Muted = FrontendArt.Muted;

    /// <summary>Services the screen's parts use.</summary>
    public sealed record Services(UISystem UiSystem, UIStateBase State, UIStateBase ShopState, ThemesData_Configurable Catalogue,
        IntVariable SelectedCategory, CollectionUnlockMethodList UnlockMethods, DisplayStringValueObject Spades, AudioData? UnlockSound);

    /// <summary>
    /// Returns a new tree each time, with no parent; the caller attaches Root.
    /// </summary>
    public CollectionsScreen Build(Services services)
    {
        var root = new Node("collections");
        root.AddComponent(new Canvas { SortingOrder = SortingOrder });
        var content = TableUiKit.Stretched(root, "content");
        // Goes in before the column so that it lies behind the controls. It hangs on content, not
        // on the column, so the width limit does not narrow it in a wide window.
        Backdrop(content);

        var column = TableUiKit.Stretched(content, "column");
        column.AddComponent(new UI_WidthLimit(MaxWidth) { WideScale = WideScale });
        var back = TopBar(column, services);

        var pages = new Dictionary<ThemeCategory, Node>();
        var grids = new Dictionary<ThemeCategory, UI_CollectionItemSet>();
        foreach (var category in ThemesHandler.AllCategories)
        {
            var (page, grid) = Page(column, category, services);
            pages[category] = page;
            grids[category] = grid;
        }
        // Until a tab is chosen the first page shows.
        foreach (var (category, page) in pages) page.SetActive(category == ThemesHandler.AllCategories[0]);

        // Comes after the pages because each tab takes the filled page dictionary in its
        // constructor.
        var (bar, tabs) = TabBar(column, pages, services);
        var screen = root.AddComponent(new UIBehaviour_Themes(services.UiSystem, content, tabs, services.Catalogue)
        {
            Transition = new Framework.UI.Transitions.FadeTransition(tweens) { Duration = 0.2f },
        });
        // Only the screen's own state is added here; ShopState is passed on to the tiles instead.
        screen.ActiveStates.Add(services.State);
        return new CollectionsScreen(root, screen, bar, tabs, pages, grids, back);
    }

    /// <summary>The lock of a spades item: a veil, the padlock and the price plate.</summary>
    public CollectionLock CurrencyLock()
    {
        // Has no parent yet and stretches, so it takes the size of whatever lock container it is
        // put in.
        var node = new Node("lock_currency");
        node.Stretch();
        // The lock covers the whole tile, so it must let the pointer through; otherwise a locked
        // tile's button would not get the click.
        var group = node.AddComponent(new CanvasGroup { BlocksPointer = false });
        TableUiKit.Stretched(node, "veil").AddComponent(new Image(art.Veil) { Type = ImageType.Sliced, RaycastTarget = false });
        var padlock = TableUiKit.Picture(node, "padlock", art.Padlock, new Vector2(150, 150), new Vector2(0, 40));
        var plate = TableUiKit.Picture(node, "price", art.PricePlate, PriceSize, default, sliced: true);
        FrontendUiKit.AnchorAt(plate.Node, new Vector2(0.5f, 0f), new Vector2(0, 26));
        // Positions count from the plate's centre. The icon sits at -118 + 46 = -72 and spans -104
        // to -40; the amount is 140 wide around 30 and starts at -40, so the two just meet.
        // Widening either one makes them overlap.
        var icon = TableUiKit.Picture(plate.Node, "icon", art.Spade, new Vector2(64, 64), new Vector2(-PriceSize.X / 2 + 46, 0));
        var price = kit.Label(plate.Node, "amount", "", new Vector2(PriceSize.X - 96, PriceSize.Y - 16), new Vector2(30, 2), PriceFontSize,
            FrontendArt.Gold, bold: true);
        // A long price shrinks from 48 down to 30 to stay on the plate.
        price.SetAutoSize(30, PriceFontSize);
        // The lock takes one price sprite per category; here each category gets the same spade.
        var sprites = ThemesHandler.AllCategories.ToDictionary(c => c, _ => art.Spade);
        return node.AddComponent(new UI_CollectionLock_Currency(tweens)
        {
            CanvasGroup = group,
            LockView = padlock,
            PriceView = icon,
            PriceTextView = price,
            PriceSprites = sprites,
        });
    }

    /// <summary>The lock of a tournament prize: the padlock over a prize band.</summary>
    public CollectionLock TournamentLock()
    {
        var node = new Node("lock_tournament");
        node.Stretch();
        // Groups the veil and the band so that the lock receives them as one PremiumAreaView,
        // separate from the padlock. The padlock is added to the outer node afterwards and so lies
        // above the veil.
        var premium = TableUiKit.Stretched(node, "premium");
        premium.AddComponent(new Image(art.Veil) { Type = ImageType.Sliced, RaycastTarget = false });
        var band = TableUiKit.Picture(premium, "band", art.PrizeBand, new Vector2(TileSize.X - 30, 96), default, sliced: true);
        FrontendUiKit.AnchorAt(band.Node, new Vector2(0.5f, 0f), new Vector2(0, 20));
        // The band is 270 wide, so the trophy sits at -135 + 50 = -85 and ends at -50, just where
        // the 160 wide caption around 30 begins.
        TableUiKit.Picture(band.Node, "trophy", art.Trophy, new Vector2(70, 70), new Vector2(-(TileSize.X - 30) / 2 + 50, 2));
        kit.Caption(band.Node, "caption", "tournament_prize", new Vector2(TileSize.X - 140, 76), new Vector2(30, 2), 40, Rgba.White, bold: true)
            .SetAutoSize(24, 40);
        var padlock = TableUiKit.Picture(node, "padlock", art.Padlock, new Vector2(150, 150), new Vector2(0, 40));
        return node.AddComponent(new UI_CollectionLock_Tournament(themes) { LockIconView = padlock, PremiumAreaView = premium });
    }

    // The themed backdrop of the whole screen, darkened a little so the tiles stand out.
    private void Backdrop(Node content)
    {
        // The only pointer target of the backdrop: it catches clicks on empty places so they do
        // not reach UI behind this screen. Its dark colour shows wherever the themed image does
        // not cover it.
        TableUiKit.Stretched(content, "base").AddComponent(new Image { Color = new Rgba(0.07f, 0.1f, 0.2f), RaycastTarget = true });
        var background = TableUiKit.Stretched(content, "background").AddComponent(new Image { RaycastTarget = false });
        // A width of 0 with anchors at both top corners means the full width of the parent. The
        // pivot on the top edge makes the height of 270 hang downwards from there.
        var top = TableUiKit.Child(content, "top_shade", new Vector2(0, TopBarHeight + 40));
        top.AnchorMin = new Vector2(0, 1);
        top.AnchorMax = Vector2.One;
        top.Pivot = new Vector2(0.5f, 1);
        var topImage = top.AddComponent(new Image { RaycastTarget = false });
        // Neither image has a sprite of its own; the theme item receives both, the full background
        // under "" and the top strip under "_top".
        content.AddComponent(new HomeDecorations.UI_CollectionBackgroundItem(themes, scheduler)
        {
            Graphics = new Dictionary<string, Image> { [""] = background, ["_top"] = topImage },
        });
        // Added last, so it darkens both themed images, at 35 percent opacity.
        TableUiKit.Stretched(content, "dim").AddComponent(new Image { Color = new Rgba(0.02f, 0.03f, 0.08f, 0.35f), RaycastTarget = false });
    }

    private Button TopBar(Node column, Services services)
    {
        // Stretches across the column as the top shade does, so the back button and the balance
        // keep to the column's edges when it widens.
        var bar = TableUiKit.Child(column, "top_bar", new Vector2(0, TopBarHeight));
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = Vector2.One;
        bar.Pivot = new Vector2(0.5f, 1);

        var backImage = TableUiKit.Picture(bar, "back", kit.Art.ButtonBlue, BackButtonSize, default, sliced: true);
        FrontendUiKit.AnchorAt(backImage.Node, new Vector2(0, 0.5f), new Vector2(36, 0));
        // The image is what the pointer must hit for the button on this node to be clicked.
        backImage.RaycastTarget = true;
        var chevron = TableUiKit.Picture(backImage.Node, "chevron", kit.Art.Chevron, new Vector2(80, 80), new Vector2(-4, 6));
        // Flips the shared sprite left to right, so no second image is needed.
        chevron.Node.LocalScale = new Vector3(-1, 1, 1);
        var back = backImage.Node.AddComponent(new Button { TargetGraphic = backImage });
        // No Clicked handler is added here, unlike for the tabs: this component sits on the
        // button's own node and holds the UI system.
        backImage.Node.AddComponent(new UIButton_BackScreen(services.UiSystem));

        var plate = TableUiKit.Picture(bar, "title", kit.Art.Header, TitleSize, new Vector2(0, -4), sliced: true);
        kit.Caption(plate.Node, "label", "collections", new Vector2(TitleSize.X - 80, TitleSize.Y - 40), new Vector2(0, 6), 70, FrontendArt.Ink, bold: true)
            .SetAutoSize(40, 70);

        var balance = TableUiKit.Picture(bar, "balance", art.PricePlate, BalanceSize, default, sliced: true);
        FrontendUiKit.AnchorAt(balance.Node, new Vector2(1, 0.5f), new Vector2(-36, 0));
        // The icon is centred at -130 + 52 = -78 and ends at -40; the amount is 150 wide around 36
        // and starts at -39, so there is no room to enlarge either.
        TableUiKit.Picture(balance.Node, "icon", art.Spade, new Vector2(76, 76), new Vector2(-BalanceSize.X / 2 + 52, 0));
        var amount = kit.Label(balance.Node, "amount", "", new Vector2(BalanceSize.X - 110, BalanceSize.Y - 16), new Vector2(36, 2), 54,
            FrontendArt.Cream, bold: true);
        amount.SetAutoSize(30, 54);
        // Receives the spades value together with the label, which is created empty.
        balance.Node.AddComponent(new UIText_SpadesDisplay(services.Spades, amount, kit.Facade));
        return back;
    }

    private (Node Bar, Dictionary<ThemeCategory, UIButton_CollectionsCategory> Tabs) TabBar(Node column, IReadOnlyDictionary<ThemeCategory, Node> pages,
        Services services)
    {
        var bar = TableUiKit.Child(column, "tabs", TabBarSize);
        FrontendUiKit.AnchorAt(bar, new Vector2(0.5f, 1), new Vector2(0, -TabBarTop));
        // The bar's own two children come first; the tabs follow at sibling 2 onwards.
        var backdrop = TableUiKit.Stretched(bar, "backdrop");
        // Takes the pointer, so a click in a gap between two tabs does not fall through to what
        // lies behind the bar.
        backdrop.AddComponent(new Image(art.TabBar) { Type = ImageType.Sliced, RaycastTarget = true });
        // Keeps the backdrop out of the row; without this, and the same on the rule below, the
        // layout group would give it a place beside the tabs.
        backdrop.AddComponent(new LayoutElement { IgnoreLayout = true });
        var rule = TableUiKit.Child(bar, "rule", new Vector2(TabBarSize.X - 120, 4), new Vector2(0, -TabBarSize.Y / 2 + 10));
        rule.AddComponent(new Image { Color = FrontendArt.Gold.WithAlpha(0.5f), RaycastTarget = false });
        rule.AddComponent(new LayoutElement { IgnoreLayout = true });
        // Only places the tabs: with control and expansion off, each keeps its TabSize and the row
        // stays centred in the bar.
        bar.AddComponent(new HorizontalLayoutGroup
        {
            ChildAlignment = Alignment.MiddleCenter,
            ChildControlWidth = false,
            ChildControlHeight = false,
            ChildForceExpandWidth = false,
            ChildForceExpandHeight = false,
            Spacing = 8,
        });

        var tabs = new Dictionary<ThemeCategory, UIButton_CollectionsCategory>();
        foreach (var category in ThemesHandler.AllCategories)
        {
            // Tabs are added in the order of AllCategories, the same list whose first entry
            // decides which page shows at the start.
            var tab = TableUiKit.Child(bar, "tab_" + TabTitleKeys[category], TabSize);
            tab.AddComponent(new LayoutElement { PreferredWidth = TabSize.X, PreferredHeight = TabSize.Y });
            // Invisible, but makes the whole tab clickable; the highlight above it has its raycast
            // off.
            var hit = tab.AddComponent(new Image { Color = new Rgba(1, 1, 1, 0), RaycastTarget = true });
            var lit = TableUiKit.Stretched(tab, "highlight").AddComponent(new Image(art.TabLit) { Type = ImageType.Sliced, RaycastTarget = false });
            var title = kit.Caption(tab, "title", TabTitleKeys[category], new Vector2(TabSize.X - 30, 64), new Vector2(0, 28), TabTitleFontSize,
                Rgba.White, bold: true);
            title.SetAutoSize(26, TabTitleFontSize);
            var progress = kit.Label(tab, "progress", "", new Vector2(TabSize.X - 40, 56), new Vector2(0, -36), TabProgressFontSize, FrontendArt.Gold,
                bold: true);
            // Each tab gets the whole page dictionary and the one shared SelectedCategory
            // variable, so a choice made in one tab can affect the other pages.
            var view = tab.AddComponent(new UIButton_CollectionsCategory(category, pages, themes, services.SelectedCategory)
            {
                TitleSelectedColor = Rgba.White,
                TitleNotSelectedColor = Muted,
                ProgressSelectedColor = FrontendArt.Gold,
                ProgressNotSelectedColor = Muted,
                HighlightView = lit,
                TitleView = title,
                ProgressView = progress,
            });
            // The view must exist before this line, as its OnClick is the handler.
            tab.AddComponent(new Button { TargetGraphic = hit }).Clicked += view.OnClick;
            tabs[category] = view;
        }
        return (bar, tabs);
    }

    private (Node Page, UI_CollectionItemSet Grid) Page(Node column, ThemeCategory category, Services services)
    {
        var page = TableUiKit.Stretched(column, "page_" + TabTitleKeys[category]);
        // The page first fills the column and is then cut: the negative y moves its top edge 470
        // units down, below the tabs, and the next line lifts its bottom edge above the navigation
        // bar.
        page.OffsetMax = new Vector2(0, -PagesTop);
        page.OffsetMin = new Vector2(0, PagesBottom);
        // Transparent, but a pointer target, so a drag that starts between two tiles still lands
        // on the page and can scroll it.
        page.AddComponent(new Image { Color = new Rgba(0, 0, 0, 0), RaycastTarget = true });
        // Clips the grid to the page, so scrolled rows do not show over the tabs or the bottom
        // bar.
        page.AddComponent(new RectMask { ShowGraphic = false });
        // Anchored and pivoted at the page's top edge, so the grid grows downwards as rows are
        // added and the first row stays in place.
        var grid = page.AddChild(new Node("grid")
        {
            AnchorMin = new Vector2(0, 1),
            AnchorMax = Vector2.One,
            Pivot = new Vector2(0.5f, 1),
        });
        // With the flexible constraint the number of tiles in a row follows the grid's width,
        // which is the page's width.
        grid.AddComponent(new GridLayoutGroup
        {
            CellSize = TileSize,
            Spacing = TileSpacing,
            Constraint = GridConstraint.Flexible,
            ChildAlignment = Alignment.UpperCenter,
            Padding = new Padding(GridPadding, GridPadding, GridPadding, GridPadding + 40),
        });
        // Sets the grid's height from its rows; the scroll view needs that height to know how far
        // it can move.
        grid.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        page.AddComponent(new ScrollView { Content = grid, Horizontal = false, Vertical = true, Movement = ScrollMovement.Clamped });
        // The lambda keeps the category and services, so the set only has to supply a parent when
        // it wants a tile.
        var set = page.AddComponent(new UI_CollectionItemSet(category, themes, themes.GetCollectionUnlockedItemsSet(category), grid,
            parent => Tile(parent, category, services), services.UnlockMethods, scheduler)
        {
            UnlockAudioData = services.UnlockSound,
        });
        return (page, set);
    }

    /// <summary>One item's tile: the frame with the preview, the marks of the selected item and the lock's place.</summary>
    public UI_CollectionItemSelector Tile(Node parent, ThemeCategory category, Services services)
    {
        var tile = TableUiKit.Child(parent, "tile", TileSize);
        // Takes the pointer for the whole tile. The button at the end tints the background
        // instead, which has its own raycast off.
        var hit = tile.AddComponent(new Image { Color = new Rgba(1, 1, 1, 0), RaycastTarget = true });
        // Holds everything visible, while the hit area stays on the tile itself; the selector
        // receives it as ContentView.
        var content = TableUiKit.Stretched(tile, "content");
        var background = TableUiKit.Stretched(content, "background").AddComponent(new Image { Type = ImageType.Sliced, RaycastTarget = false });
        var preview = TableUiKit.Stretched(content, "preview").AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        // Insets the preview to 248 x 364 inside the 300 x 420 tile; its aspect is preserved, so
        // it may fill less than that.
        preview.Node.OffsetMin = new Vector2(26, 30);
        preview.Node.OffsetMax = new Vector2(-26, -26);
        var frame = TableUiKit.Stretched(content, "selected_frame").AddComponent(new Image(art.SelectedFrame) { Type = ImageType.Sliced, RaycastTarget = false });
        // Grows the frame 12 units beyond each side of the tile. The gap between tiles is 40, so
        // 28 units remain before the neighbour.
        frame.Node.OffsetMin = new Vector2(-12, -12);
        frame.Node.OffsetMax = new Vector2(12, 12);
        var tick = TableUiKit.Picture(content, "tick", art.Tick, new Vector2(96, 96));
        FrontendUiKit.AnchorAt(tick.Node, Vector2.One, new Vector2(16, 16));
        // The template has its marks off: only the selected item's tile shows them.
        frame.Enabled = false;
        tick.Enabled = false;
        // Added after the preview, frame and tick, so a lock placed in it covers them. It starts
        // empty.
        var lockContainer = TableUiKit.Stretched(content, "lock");
        var selector = tile.AddComponent(new UI_CollectionItemSelector(category, inputs, themes, services.ShopState, scheduler, tweens)
        {
            Background = art.Tile,
            BackgroundView = background,
            ContentView = content,
            SelectedStateViews = [frame, tick],
            PreviewView = preview,
            LockContainer = lockContainer,
        });
        // Wired last because the click calls Select on the selector made just above.
        tile.AddComponent(new Button { TargetGraphic = background, PressedColor = new Rgba(0.85f, 0.9f, 1f) }).Clicked += selector.Select;
        return selector;
    }
}

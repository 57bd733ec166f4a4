/*
 * Builds the node tree for choosing a special table and returns it with its tiles, play buttons
 * and back button. Build lays out the header and grid, then walks Tables once, making a tile and a
 * hidden play area for each entry, both filed under its GameType. The selected variable ties the
 * parts together: the tiles, the hint and the screen behaviour receive the same instance. A layout
 * callback then rearranges the finished nodes for wide or tall windows, so it has to know every
 * node that shares the play button's place.
 */
using System.Numerics;
using Spades.Engine.Model;
using Spades.Framework.Inventory;
using Spades.Framework.Remote;
using Spades.Framework.UI;
using Spades.Framework.UI.Transitions;
using Spades.Framework.Variables;
using Spades.Frontend.Home;
using Spades.Frontend.Tutorials;
using Spades.Meta.Features;
using Spades.Meta.Records;
using Spades.Platform.Art.Home;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Table.Art;
using Spades.Table.Board;
using Spades.Table.Match;

namespace Spades.Frontend.Modes;

/// <summary>
/// Composes the special tables screen: a header with the back button, the four tables as tiles in
/// a two by two grid (locked ones dimmed under a padlock with their unlock level), and below them
/// the play button of the selected table with its price.
/// </summary>
public sealed class SpecialTablesBuilder(MatchUiKit kit, HomeSprites art, HomeScreenBuilder home, TweenEngine tweens)
{
    public const int SortingOrder = 3;
    public const float TransitionSeconds = 0.2f;
    public static readonly Vector2 TileSize = new(480, 560);
    public static readonly Vector2 PlaySize = new(640, 170);
    /// <summary>
    /// Measured from the centre of the frame and tied to GridY and TileSize. The grid is 1160 high
    /// and centred at 100, so it ends at -480; the 170 high button centred at -590 starts at -505,
    /// which leaves a gap of 25.
    /// </summary>
    public const float PlayY = -590f;
    public const float StartDelay = 0.15f;
    /// <summary>
    /// The wide values belong together. Four tiles and three gaps make 2040 by 560, or 2652 by 728
    /// at this scale; centred at 150 the row ends at -214, and the scaled play button starts near
    /// -370.
    /// </summary>
    public const float WideScale = 1.3f;
    public const float WideGridY = 150f;
    public const float WidePlayY = -480f;

    /// <summary>One special table as the screen shows it.</summary>
    public sealed record Table(GameType GameType, string TitleKey, Sprite Tile, IReadOnlyList<string> Cards, Rgba TitleColor)
    {
        /// <summary>
        /// Derived from the title key, so "table_solo" needs a matching "table_solo_description"
        /// text.
        /// </summary>
        public string DescriptionKey => TitleKey + "_description";
    }

    /// <summary>
    /// The order here is the first order of the tiles. Each GameType may appear only once, because
    /// Build uses it as a dictionary key and a repeat would replace the earlier tile, and each
    /// needs a record in configs.
    /// </summary>
    public IReadOnlyList<Table> Tables { get; } =
    [
        new(GameType.Jokers, "table_jokers", art.TilePurple, ["spade_17", "spade_18"], new Rgba(0.86f, 0.78f, 1f)),
        new(GameType.JokerJokerDeuce, "table_joker_joker_deuce", art.TileTeal, ["spade_17", "spade_18", "spade_2"], new Rgba(0.75f, 1f, 0.95f)),
        new(GameType.JokerJokerDeuceDeuce, "table_joker_joker_deuce_deuce", art.TileOrange, ["spade_17", "spade_18", "spade_2", "diamond_2"],
            new Rgba(1f, 0.88f, 0.72f)),
        new(GameType.Solo, "table_solo", art.TileCrimson, ["club_14", "diamond_14", "heart_14", "spade_14"], new Rgba(1f, 0.8f, 0.82f)),
    ];

    public static readonly Vector2 GridSpacing = new(40, 40);
    public const float GridY = 100f;

    /// <param name="configs">Each table's remote record.</param>
    public SpecialTablesScreen Build(UISystem uiSystem, UIStateBase state, UIStateBase homeState, ModeEntryServices entry, TutorialsHandler tutorials,
        FeaturesHandler features, IReadOnlyDictionary<GameType, JokersData_Configurable> configs, Resource tickets, UIStateBase shopState,
        IntVariable selected, StringArrayVariable_Configurable order)
    {
        var root = new Node("special_tables");
        root.AddComponent(new Canvas { SortingOrder = SortingOrder });
        // Everything visible goes under content, the node handed to the screen behaviour, while
        // the canvas and the behaviour itself stay on root.
        var content = TableUiKit.Stretched(root, "content");
        home.ThemeBackground(content);
        // The tint covers the whole screen and takes raycasts, so a tap that misses the tiles and
        // buttons lands on it.
        TableUiKit.Stretched(content, "shade").AddComponent(new Image(kit.Table.Sprites.Felt) { Color = new Rgba(0.02f, 0.04f, 0.08f, 0.35f), RaycastTarget = true });
        // The grid, hint and play areas are placed from the centre of this fixed-size frame. The
        // header hangs on content instead, so that it spans the real width of the window.
        var frame = TableUiKit.Child(content, "frame", Canvas.ReferenceResolution);

        // Header: back, title.
        var header = TableUiKit.Child(content, "header", new Vector2(0, 170));
        // Anchored to both top corners with the pivot on the top edge. With stretched anchors
        // SizeDelta is added to the parent's width, so 0 means full width, and the bar reaches 170
        // down.
        header.AnchorMin = new Vector2(0, 1);
        header.AnchorMax = new Vector2(1, 1);
        header.Pivot = new Vector2(0.5f, 1);
        header.SizeDelta = new Vector2(0, 170);
        TableUiKit.Stretched(header, "shade").AddComponent(new Image(kit.Table.Sprites.Felt) { Color = new Rgba(0.03f, 0.05f, 0.1f, 0.8f), RaycastTarget = false });
        var rule = TableUiKit.Picture(header, "rule", null, new Vector2(0, 4), default, MatchArt.Gold.WithAlpha(0.8f)).Node;
        rule.AnchorMin = Vector2.Zero;
        rule.AnchorMax = new Vector2(1, 0);
        home.Label(header, "title", "special_tables", new Vector2(760, 110), Vector2.Zero, 70);
        var back = TableUiKit.Picture(header, "back", kit.Art.ButtonBlue, new Vector2(130, 120), new Vector2(100, 0), sliced: true);
        back.Node.Anchor = new Vector2(0, 0.5f);
        back.RaycastTarget = true;
        home.Icon(back.Node, "icon", HomeIcon.Back, new Vector2(76, 76), new Vector2(0, 4));
        back.Node.AddComponent(new Button { TargetGraphic = back });
        back.Node.AddComponent(new UIButton_BackScreen_Spades(uiSystem, uiSystem.EmptyPopup, homeState));

        // Sibling order is place order, so the remote order moves the tiles.
        var grid = TableUiKit.Child(frame, "grid", new Vector2(TileSize.X * 2 + GridSpacing.X, TileSize.Y * 2 + GridSpacing.Y), new Vector2(0, GridY));
        grid.AddComponent(new GridLayoutGroup { CellSize = TileSize, Spacing = GridSpacing, Constraint = GridConstraint.FixedColumnCount, ConstraintCount = 2 });
        // All four maps share the GameType key. The tile views and play buttons leave with the
        // result, while the plain nodes go to the screen behaviour.
        var tiles = new Dictionary<GameType, UIView_SpecialTableGame>();
        var tileNodes = new Dictionary<GameType, Node>();
        var plays = new Dictionary<GameType, UIButton_JokersGame>();
        var playViews = new Dictionary<GameType, Node>();
        for (var i = 0; i < Tables.Count; i++)
        {
            var table = Tables[i];
            var tile = Tile(grid, table, selected, features);
            tiles[table.GameType] = tile;
            tileNodes[table.GameType] = tile.Node;
            // The lookup throws if configs has no record for this table, so the caller must supply
            // one for every entry of Tables.
            var (play, playButton) = PlayArea(frame, table, entry, tutorials, configs[table.GameType], tickets, shopState);
            playViews[table.GameType] = play;
            plays[table.GameType] = playButton;
        }
        var hint = home.Label(frame, "choose", "choose_table", new Vector2(900, 100), new Vector2(0, PlayY), 50, MatchUiKit.Muted);
        // The hint has the same position as the play areas, so it must give way once a table is
        // selected. The watcher sits on frame, not on the hint, so hiding the hint leaves the
        // watcher's own node alone.
        frame.AddComponent(new UI_ShownWhileSelected(selected, hint.Node, show: false));

        // A landscape window lays the four tables in one row, larger, with the play button under them.
        var grids = grid.GetComponent<GridLayoutGroup>()!;
        content.AddComponent(new UI_WideLayout((wide, _) =>
        {
            // Column count and grid size must change together: four columns give a single row 2040
            // by 560, two columns give two rows 1000 by 1160.
            grids.ConstraintCount = wide ? 4 : 2;
            grid.SizeDelta = wide
                ? new Vector2(TileSize.X * 4 + GridSpacing.X * 3, TileSize.Y)
                : new Vector2(TileSize.X * 2 + GridSpacing.X, TileSize.Y * 2 + GridSpacing.Y);
            grid.LocalScale = new Vector3(wide ? WideScale : 1f);
            grid.AnchoredPosition = new Vector2(0, wide ? WideGridY : GridY);
            // Hidden play areas are moved too, so whichever table is selected later already has
            // its button in the right place and scale.
            foreach (var area in playViews.Values.Append(hint.Node))
            {
                area.AnchoredPosition = new Vector2(0, wide ? WidePlayY : PlayY);
                area.LocalScale = new Vector3(wide ? WideScale : 1f);
            }
        }));

        var screen = root.AddComponent(new UIBehaviour_SpecialTables(uiSystem, content, selected, order)
        {
            Transition = new FadeTransition(tweens) { Duration = TransitionSeconds },
            GameTypeViews = tileNodes,
            PlayGameViews = playViews,
        });
        // Ties the screen to its own state; the home and shop states are only passed on to the
        // buttons.
        screen.ActiveStates.Add(state);
        return new SpecialTablesScreen(root, screen, tiles, plays, back.Node);
    }

    /// <summary>
    /// Children are added from back to front: the lock overlay comes after the cards and
    /// description so that it covers them, and the selection frame comes last.
    /// </summary>
    private UIView_SpecialTableGame Tile(Node grid, Table table, IntVariable selected, FeaturesHandler features)
    {
        var tile = TableUiKit.Child(grid, table.GameType.ToString(), TileSize);
        var background = TableUiKit.Picture(tile, "background", table.Tile, TileSize, default, sliced: true);
        background.RaycastTarget = true;
        var title = home.Label(tile, "title", table.TitleKey, new Vector2(TileSize.X - 40, 100), new Vector2(0, TileSize.Y / 2f - 70), 54);
        home.CardFan(tile, "cards", table.Cards, new Vector2(0, 25), 0.85f, 13f);
        var descriptionPanel = TableUiKit.Picture(tile, "description", kit.Art.Inset, new Vector2(TileSize.X - 40, 150), new Vector2(0, -TileSize.Y / 2f + 95), sliced: true);
        var description = home.Label(descriptionPanel.Node, "text", table.DescriptionKey, new Vector2(TileSize.X - 70, 130), Vector2.Zero, 38, MatchUiKit.Cream);
        // Long translations shrink from 38 down to 26 to fit the panel.
        description.SetAutoSize(26, 38);

        var locked = TableUiKit.Stretched(tile, "locked");
        // The dimming takes no raycasts, so a tap on a locked tile can still reach the background,
        // which is the button's target graphic.
        TableUiKit.Stretched(locked, "dim").AddComponent(new Image(kit.Art.Panel) { Type = ImageType.Sliced, Color = new Rgba(0, 0, 0, 0.55f), RaycastTarget = false });
        TableUiKit.Picture(locked, "lock", art.Lock, new Vector2(150, 150), new Vector2(0, 10));
        // Centred at -190, almost on the description panel at -185, so the two would overlap if
        // shown together.
        var unlock = kit.Text(locked, "unlock_level", new Vector2(TileSize.X - 50, 110), new Vector2(0, -TileSize.Y / 2f + 90), 44, MatchUiKit.Cream, bold: true);
        unlock.SetAutoSize(28, 44);
        // The frame is 36 larger than the tile and stands out 18 on each side; two neighbours
        // together stay inside the gap of 40.
        var frameGlow = TableUiKit.Picture(tile, "selected", art.SelectedFrame, TileSize + new Vector2(36, 36), default, sliced: true);

        return tile.AddComponent(new UIView_SpecialTableGame(table.GameType, selected, features, kit.Localize)
        {
            TitleColor = table.TitleColor,
            Button = tile.AddComponent(new Button { TargetGraphic = background }),
            SelectedView = frameGlow.Node,
            DescriptionView = descriptionPanel.Node,
            LockedView = locked,
            TitleView = title,
            UnlockLevelText = unlock,
            TitleBackgroundView = background,
        });
    }

    private (Node Area, UIButton_JokersGame Button) PlayArea(Node frame, Table table, ModeEntryServices entry, TutorialsHandler tutorials,
        JokersData_Configurable config, Resource tickets, UIStateBase shopState)
    {
        var area = TableUiKit.Child(frame, "play_" + table.GameType, PlaySize, new Vector2(0, PlayY));
        // The click callback is empty on purpose of layout only: starting the match belongs to the
        // play component added to the area below.
        var (button, label) = kit.Button(area, "play", "play", kit.Art.ButtonGreen, PlaySize, Vector2.Zero, () => { }, 80);
        // The ticket pill and the ad icon share the right end of the button, centred at 200 and
        // 220. Both nodes go to the play component as TicketsView and AdView, and showing both
        // would overlap them.
        var price = TableUiKit.Picture(button.Node, "tickets", kit.Table.Sprites.Pill, new Vector2(170, 96), new Vector2(PlaySize.X / 2f - 120, 4), sliced: true);
        var priceText = kit.Text(price.Node, "price", new Vector2(150, 84), new Vector2(0, 0), 54, Rgba.White, bold: true);
        priceText.Text = "";
        var icon = kit.Text(price.Node, "icon", new Vector2(70, 70), new Vector2(-48, 0), 56);
        icon.Text = "<sprite name=\"ticket\">";
        // Moved right of centre to leave the pill's left end to the ticket icon.
        priceText.Node.AnchoredPosition = new Vector2(30, 0);
        var ad = TableUiKit.Picture(button.Node, "ad", kit.Art.AdIcon, new Vector2(96, 96), new Vector2(PlaySize.X / 2f - 100, 4));
        // Starting from this screen ends no game in progress: no confirmation; the ad policy decides on the interstitial.
        UIButton_JokersGame playButton = table.GameType == GameType.Solo
            ? new UIButton_SoloGame(entry, tutorials, config, tickets, shopState)
            {
                ShowConfirmPopup = false,
                ShowInterstitial = true,
                StartDelay = StartDelay,
                AdView = ad.Node,
                TicketsView = price.Node,
                TicketsPriceView = priceText,
            }
            : new UIButton_JokersGame(entry, tutorials, config, tickets, shopState, table.GameType)
            {
                ShowConfirmPopup = false,
                ShowInterstitial = true,
                StartDelay = StartDelay,
                AdView = ad.Node,
                TicketsView = price.Node,
                TicketsPriceView = priceText,
            };
        area.AddComponent(playButton);
        // Starts hidden because the areas of all tables lie on the same spot; the screen behaviour
        // receives them as PlayGameViews.
        area.SetActive(false);
        return (area, playButton);
    }
}

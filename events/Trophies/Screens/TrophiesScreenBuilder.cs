/*
 * Assembles the trophies screen's node tree once and leaves its later behaviour to the components
 * attached here. Build makes the cup sprites, lays out the tabs and the grid, then gives each
 * recognised definition a template and a pool, so that the grid can obtain items on demand. The
 * nested TrophyItems holds the functions behind those templates; the parts of an item share the
 * UI_Trophy that Cell puts on it. SelectedType is the state in common: the tabs write it, and the
 * screen, the grid and the locked cells hold the same variable. The config must be filled before
 * Build, since a definition added later gets no template from it.
 */
using System.Numerics;
using Spades.Engine.Model;
using Spades.Events.Common;
using Spades.Events.EpicRaces;
using Spades.Events.EpicRaces.Screens;
using Spades.Events.Tournaments;
using Spades.Framework.Bus;
using Spades.Framework.UI;
using Spades.Framework.UI.Transitions;
using Spades.Framework.Variables;
using Spades.Frontend.Home;
using Spades.Meta.Features;
using Spades.Platform.Art.Events;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Scrolling;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;
using Spades.Table.Board;
using Spades.Table.Match;

namespace Spades.Events.Trophies.Screens;

/// <summary>
/// What Build hands back. Both tab nodes exist even when one event is off;
/// UIBehaviour_Trophies.PlaceGrid then hides their parent rather than the tabs themselves.
/// </summary>
public sealed record TrophiesScreen(Node Root, UIBehaviour_Trophies Screen, UI_TrophiesScrollView_Spades Grid, Node BackButton, Node RacesTab,
    Node TournamentsTab);

/// <summary>What the trophies screen's items read besides the collection.</summary>
public sealed record TrophiesScreenServices
{
    public required UISystem UiSystem { get; init; }
    public required UIStateBase State { get; init; }
    /// <summary>
    /// Used twice: the header receives it, and the running race's item inserts it under the race
    /// screen so that back leads home.
    /// </summary>
    public required UIStateBase HomeState { get; init; }
    public required UIStateBase RaceState { get; init; }
    public required TrophiesSystem Trophies { get; init; }
    public required FeaturesHandler Features { get; init; }
    /// <summary>
    /// Holds a GameType cast to int. On opening, the screen switches it to the other event when the
    /// selected one's feature is off, so its value can change without a press on a tab.
    /// </summary>
    public required IntVariable SelectedType { get; init; }
    public required EpicRacesSystem Race { get; init; }
    public required Facade Facade { get; init; }
    public required Scheduler Scheduler { get; init; }

    /// <summary>The cup of a design and a place counted from 1.</summary>
    public required Func<int, int, Sprite?> CupSprite { get; init; }
    /// <summary>
    /// Null leaves the celebration out; the screen opens and closes the same way without it.
    /// </summary>
    public UIAnimation_EpicRaceTrophy? Celebration { get; init; }
}

/// <summary>
/// Composes the trophies screen: the header, the two event tabs, and the recycling grid. Each
/// trophy definition gets its item template (won cups with the month, place and lap; the running
/// event's with its progress; the next one's as a silhouette) and locked cells fill the grid's end.
/// </summary>
public sealed class TrophiesScreenBuilder(MatchUiKit kit, HomeSprites homeArt, EpicRaceScreenBuilder header, TweenEngine tweens, SpriteRegistry sprites)
{
    public const int SortingOrder = 5;
    /// <summary>
    /// With the sizes below, TrophiesGrid.Columns gives (960 - 20 - 20 + 24) / (210 + 24) = 4.03,
    /// cut to 4 columns. Widening the cell or the spacing even slightly drops a column, because
    /// only about 8 units are spare.
    /// </summary>
    public static readonly Vector2 CellSize = new(210, 270);
    public const float Spacing = 24f;
    public const float GridWidth = 960f;
    public const float Padding = 20f;
    /// <summary>
    /// The cell's height of 270 plus one Spacing of 24, so a change to either must be carried over
    /// here by hand.
    /// </summary>
    public const float RowHeight = 294f;
    public const float WideScale = 1.6f;
    /// <summary>
    /// A floor for TrophiesGrid.Layout. With 5 trophies, 4 columns and 2 required rows, 3 locked
    /// cells finish the second row; filling the screen would add 4 more, but the floor raises that
    /// to 8, which makes 11 locked cells and 4 rows.
    /// </summary>
    public const int MinimumLockedRows = 2;

    /// <summary>
    /// The index is the place counted from 0, so the order matters. The length also sets how many
    /// cup sprites are made and where lower places are capped.
    /// </summary>
    public static readonly Rgba[] Metals =
    [
        new(1f, 0.78f, 0.2f), new(0.82f, 0.86f, 0.92f), new(0.85f, 0.52f, 0.28f), new(0.55f, 0.62f, 0.75f), new(0.45f, 0.5f, 0.6f),
    ];

    /// <summary>The place names' colours: gold, silver, bronze, then plain.</summary>
    public static readonly Rgba[] RankColors =
    [
        new(1f, 0.84f, 0.3f), new(0.86f, 0.9f, 0.96f), new(0.95f, 0.62f, 0.38f), new(0.78f, 0.82f, 0.92f),
    ];

    /// <summary>
    /// The order of steps follows what each needs: sprites before the icon map, the grid before the
    /// item templates that take it, and the screen last, since it takes the tabs, the area and the
    /// grid.
    /// </summary>
    public TrophiesScreen Build(TrophiesScreenServices services)
    {
        var s = services;
        var root = new Node("trophies");
        root.AddComponent(new Canvas { SortingOrder = SortingOrder });
        var content = TableUiKit.Stretched(root, "content");
        TableUiKit.Stretched(content, "background").AddComponent(new Image(kit.Table.Sprites.Felt) { Color = new Rgba(0.06f, 0.09f, 0.2f, 1f), RaycastTarget = true });
        var top = header.Header(content, s.UiSystem, s.HomeState, out var back, "trophies");

        var cups = Metals.Select((m, i) => sprites.AddSprite("trophies/cup_" + i, EpicRacePainter.Cup(m))).ToArray();
        var lockedCup = sprites.AddSprite("trophies/cup_locked", EpicRacePainter.Cup(new Rgba(0.2f, 0.24f, 0.36f), locked: true));
        // The definitions' icons name their place's cup.
        var icons = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        // Ranks and indexes past the last cup share it: with five cups, rank 7 becomes min(7, 4) =
        // 4. Running and upcoming definitions add no entry here, so their icon names resolve only
        // if a won definition uses the same name or the sprite registry knows it.
        foreach (var definition in s.Trophies.Config.Trophies)
        {
            if (definition is EpicRaceTrophy place) icons[place.Icon] = cups[Math.Min(place.Rank, cups.Length - 1)];
            else if (definition is TournamentTrophy trophy) icons[trophy.Icon] = cups[Math.Min(trophy.Index, cups.Length - 1)];
        }
        Sprite? Icon(string name) => icons.GetValueOrDefault(name) ?? (sprites.TryGetSprite(name, out var found) ? found : null);

        // Tabs under the header.
        var tabs = TableUiKit.Child(content, "tabs", new Vector2(900, 130));
        tabs.Anchor = new Vector2(0.5f, 1);
        tabs.AnchoredPosition = new Vector2(0, -250);
        var racesTab = Tab(tabs, "races", "epic_races", new Vector2(-225, 0), s.SelectedType, GameType.EpicRaces);
        var tournamentsTab = Tab(tabs, "tournaments", "tournaments", new Vector2(225, 0), s.SelectedType, GameType.Tournaments);

        // The grid's viewport from under the tabs to the bottom; the screen places it as it opens.
        var area = TableUiKit.Child(content, "grid_area", new Vector2(GridWidth, 100));
        // Anchored to the centre line from bottom to top: the width stays at GridWidth while the
        // height follows the window less the insets. The pivot on the top edge matters to
        // PlaceGrid, which scales the area from there and divides the remaining room by the scale.
        area.AnchorMin = new Vector2(0.5f, 0);
        area.AnchorMax = new Vector2(0.5f, 1);
        area.Pivot = new Vector2(0.5f, 1);
        area.SizeDelta = new Vector2(GridWidth, 0);
        area.OffsetMin = new Vector2(area.OffsetMin.X, UIBehaviour_Trophies.BottomInset);
        area.OffsetMax = new Vector2(area.OffsetMax.X, -UIBehaviour_Trophies.TopInsetWithoutTabs);
        area.AddComponent(new RectMask());
        // Invisible, yet it takes raycasts over the whole area, so the gaps between cells also
        // receive input.
        area.AddComponent(new Image { Color = new Rgba(0, 0, 0, 0), RaycastTarget = true });
        var grid = TableUiKit.Child(area, "grid", new Vector2(GridWidth, 100));
        // Stretched across the area's top edge with the pivot there, so the content grows downward
        // as its height changes. A SizeDelta width of 0 means exactly the area's width.
        grid.AnchorMin = new Vector2(0, 1);
        grid.AnchorMax = Vector2.One;
        grid.Pivot = new Vector2(0.5f, 1);
        grid.SizeDelta = new Vector2(0, 100);
        var scroll = area.AddComponent(new ScrollView { Content = grid, Horizontal = false, Vertical = true });
        var pools = TableUiKit.Child(content, "pools", CellSize);
        // Inactive, so the idle items that wait under it are not shown.
        pools.SetActive(false);

        // Declared before its value exists because the row template and the grid need each other.
        // The lambda captures the variable, not its present null, so no row may be built before
        // the assignment below.
        UI_TrophiesScrollView_Spades? scrollView = null;
        var rowTemplate = new NodeTemplate(() =>
        {
            var row = new Node("row") { SizeDelta = new Vector2(GridWidth, RowHeight) };
            // The group only positions the cells and leaves them at CellSize. Four cells and three
            // gaps take 4 * 210 + 3 * 24 = 912 of the 920 units between the side paddings.
            row.AddComponent(new HorizontalLayoutGroup
            {
                Padding = new Platform.Ui.Geometry.Padding((int)Padding, (int)Padding, (int)(Spacing / 2), 0),
                Spacing = Spacing,
                ChildAlignment = Alignment.UpperCenter,
                ChildControlWidth = false,
                ChildControlHeight = false,
                ChildForceExpandWidth = false,
                ChildForceExpandHeight = false,
            });
            row.AddComponent(new UI_TrophiesRow(scrollView!));
            return row;
        });
        var lockedBackgrounds = new Dictionary<GameType, Sprite> { [GameType.EpicRaces] = homeArt.TileBlue, [GameType.Tournaments] = homeArt.TilePurple };
        var lockedTemplate = new NodeTemplate(() =>
        {
            var cell = new Node("locked") { SizeDelta = CellSize };
            var background = TableUiKit.Picture(cell, "holder", homeArt.TileBlue, CellSize, default, new Rgba(0.35f, 0.4f, 0.55f, 0.55f), sliced: true);
            TableUiKit.Picture(cell, "lock", homeArt.Lock, new Vector2(80, 80), new Vector2(0, 10), new Rgba(1, 1, 1, 0.45f));
            cell.AddComponent(new UI_TrophyLocked(background, lockedBackgrounds, s.SelectedType));
            return cell;
        });
        // These measures repeat those of the row template above; if the two differ, the count of
        // columns no longer matches what a row can hold.
        scrollView = area.AddComponent(new UI_TrophiesScrollView_Spades(scroll, rowTemplate, lockedTemplate, s.Trophies, pools, s.Scheduler, s.SelectedType)
        {
            NumberOfRowsLockedTrophiesMin = MinimumLockedRows,
            RowPaddingLeft = Padding,
            RowPaddingRight = Padding,
            RowSpacing = Spacing,
            TrophyWidth = CellSize.X,
            RowTemplateHeight = RowHeight,
        });

        var items = new TrophyItems(this, s, cups, lockedCup, Icon, scrollView);
        foreach (var definition in s.Trophies.Config.Trophies)
        {
            // Each template wraps a function that builds a new node per call, so items never share
            // parts. A definition of another type gets null and is skipped, keeping whatever
            // template and pool it already had.
            NodeTemplate? template = definition switch
            {
                EpicRaceTrophy => new NodeTemplate(items.WonRace),
                EpicRaceCurrentTrophy => new NodeTemplate(items.RunningRace),
                EpicRaceUpcomingTrophy => new NodeTemplate(() => items.Upcoming("next_trophy")),
                TournamentTrophy => new NodeTemplate(items.WonTournament),
                TournamentCurrentTrophy => new NodeTemplate(items.RunningTournament),
                TournamentUpcomingTrophy => new NodeTemplate(() => items.Upcoming("next_tournament")),
                _ => null,
            };
            if (template == null) continue;
            SetItem(definition, template);
        }

        var screen = root.AddComponent(new UIBehaviour_Trophies(s.UiSystem, content, s.Features, s.SelectedType, tabs, area, scrollView)
        {
            Transition = new FadeTransition(tweens) { Duration = 0.2f },
            Celebration = s.Celebration,
            // A wider window shows the same grid larger, so that the cups' texts stay readable.
            GridScale = size => Math.Clamp(size.X / (GridWidth * 1.2f), 1f, WideScale),
        });
        // A closed screen needs no placing here, because ActivateContent calls PlaceGrid before
        // the grid measures its viewport.
        content.AddComponent(new UI_WideLayout((wide, _) =>
        {
            tabs.LocalScale = new Vector3(wide ? 1.3f : 1f);
            if (screen.IsOpen) screen.PlaceGrid();
        }));
        screen.ActiveStates.Add(s.State);
        // The header was made before the tabs and the grid; as the last sibling it is drawn over
        // them.
        top.SetAsLastSibling();
        return new TrophiesScreen(root, screen, scrollView, back, racesTab, tournamentsTab);
    }

    /// <summary>
    /// The nested TrophyItems cannot reach the primary constructor's parameters through its builder
    /// reference, so these two properties expose them.
    /// </summary>
    private HomeSprites HomeArt => homeArt;
    private MatchUiKit Kit => kit;

    /// <summary>
    /// The template and the pool are set together, so that single and pooled items look alike. The
    /// new pool is still empty: MultipleInstantiatedTrophiesData fills it when it first receives
    /// it. Building the screen again replaces both on the shared definitions.
    /// </summary>
    private static void SetItem(TrophyBase definition, NodeTemplate template)
    {
        switch (definition)
        {
            case Trophy<TrophyEpicRaceData> race:
                race.UITrophyPrefab = template;
                race.TrophiesPool = new TrophiesPool(template);
                break;
            case Trophy<TournamentTrophyData> tournament:
                tournament.UITrophyPrefab = template;
                tournament.TrophiesPool = new TrophiesPool(template);
                break;
        }
    }

    /// <summary>
    /// The text shrinks from size down to minSize to fit the cell's width less 16. A null key
    /// leaves the text to the component that receives the label.
    /// </summary>
    private TextLabel Caption(Node cell, string name, string? key, float y, float size = 34, float height = 46, float minSize = 20)
    {
        var label = kit.Text(cell, name, new Vector2(CellSize.X - 16, height), new Vector2(0, y), size, Rgba.White, bold: true);
        label.SetAutoSize(minSize, size);
        if (key != null) kit.Localized(label, key);
        return label;
    }

    private Node Tab(Node tabs, string name, string key, Vector2 position, IntVariable selected, GameType type)
    {
        // The button's own action is empty because UIButton_SelectTrophyType subscribes to
        // Clicked, writes the selected type and dims the tab through the CanvasGroup.
        var (button, _) = kit.Button(tabs, name, key, kit.Art.ButtonBlue, new Vector2(420, 120), position, () => { }, 50);
        var group = button.Node.AddComponent(new CanvasGroup());
        button.Node.AddComponent(new UIButton_SelectTrophyType(selected, type, group, button));
        return button.Node;
    }

    /// <summary>The item templates: each builds one item with its parts.</summary>
    private sealed class TrophyItems(TrophiesScreenBuilder b, TrophiesScreenServices s, Sprite[] cups, Sprite lockedCup, Func<string, Sprite?> icon,
        UI_TrophiesScrollView grid)
    {
        private string Localize(string key, object value) => s.Facade.Localize(key, value);

        /// <summary>
        /// Puts the UI_Trophy on the item's root, where TrophiesPool and
        /// SingleInstantiatedTrophyData look for it and throw if it is missing. It is made first
        /// because the parts added later take it as an argument.
        /// </summary>
        private (Node Cell, UI_Trophy Trophy, Image Holder) Cell(string name, Sprite? holder = null)
        {
            var cell = new Node(name) { SizeDelta = CellSize };
            var trophy = cell.AddComponent(new UI_Trophy());
            var back = TableUiKit.Picture(cell, "holder", holder ?? b.HomeArt.TileBlue, CellSize, default, sliced: true);
            return (cell, trophy, back);
        }

        public Node WonRace()
        {
            var (cell, trophy, _) = Cell("race_trophy");
            cell.AddComponent(new UI_TrophyTimestampText(trophy, b.Caption(cell, "date", null, 108, 30), s.Facade.Localize));
            // The name "cup" is a contract: the screen finds the node by it to play the
            // celebration, and after a rename the celebration would not start.
            var cup = TableUiKit.Picture(cell, "cup", cups[0], new Vector2(140, 140), new Vector2(0, 28));
            // CupSprite counts places from 1, while a definition's Rank counts from 0.
            cup.Node.AddComponent(new UIView_EpicRaceTrophy(cup, s.CupSprite, s.Race.Variables.EpicRacesPlayed, trophy, grid) { UseRank = true });
            cell.AddComponent(new UI_EpicRaceTrophyRank_Spades(trophy, b.Caption(cell, "rank", null, -62, 32), RankColors, s.Facade.Localize));
            cell.AddComponent(new UI_EpicRaceTrophyText(trophy, b.Caption(cell, "laps", null, -104, 28), Localize));
            return cell;
        }

        public Node RunningRace()
        {
            var (cell, trophy, holder) = Cell("race_current", b.HomeArt.TileGreen);
            b.Caption(cell, "now", "trophy_running", 108, 30).Color = new Rgba(0.75f, 1f, 0.78f);
            var cup = TableUiKit.Picture(cell, "cup", cups[0], new Vector2(140, 140), new Vector2(0, 28));
            cell.AddComponent(new UI_TrophyIcon(trophy, cup, icon, cups[0]));
            cell.AddComponent(new UI_CurrentEpicRaceTrophyLapsText(trophy, b.Caption(cell, "laps", null, -85), s.Race, Localize));
            // The holder is the button's target graphic and has to take raycasts for presses on
            // the tile to reach the button. A press does nothing until the race has been entered.
            holder.RaycastTarget = true;
            var button = cell.AddComponent(new Button { TargetGraphic = holder });
            cell.AddComponent(new UI_EpicRaceCurrentTrophyButton_Spades(button, s.Race, s.UiSystem, s.HomeState, s.RaceState));
            return cell;
        }

        /// <summary>
        /// Serves both events, which differ only in the caption's key.
        /// </summary>
        public Node Upcoming(string captionKey)
        {
            var (cell, trophy, _) = Cell("upcoming");
            var cup = TableUiKit.Picture(cell, "cup", lockedCup, new Vector2(140, 140), new Vector2(0, 28));
            cell.AddComponent(new UI_TrophyIcon(trophy, cup, icon, lockedCup));
            b.Kit.Text(cup.Node, "unknown", new Vector2(100, 100), new Vector2(0, 12), 72, new Rgba(0.7f, 0.76f, 0.9f), bold: true).Text = "?";
            // Two lines when the caption is long ("Next tournament").
            b.Caption(cell, "next", captionKey, -84, 30, height: 76, minSize: 24);
            return cell;
        }

        public Node WonTournament()
        {
            var (cell, trophy, _) = Cell("tournament_trophy", b.HomeArt.TilePurple);
            cell.AddComponent(new UI_TrophyTimestampText(trophy, b.Caption(cell, "date", null, 108, 30), s.Facade.Localize));
            var cup = TableUiKit.Picture(cell, "cup", cups[0], new Vector2(140, 140), new Vector2(0, 28));
            cell.AddComponent(new UI_TrophyIcon(trophy, cup, icon, cups[^1]));
            cell.AddComponent(new UI_TrophyCaption(trophy, b.Caption(cell, "label", null, -85),
                record => s.Facade.Localize($"rank_name_{TrophyRanks.Of(record) + 1}")));
            return cell;
        }

        /// <summary>
        /// Display only: unlike the running race's item, it has no button and no progress text.
        /// </summary>
        public Node RunningTournament()
        {
            var (cell, trophy, _) = Cell("tournament_current", b.HomeArt.TileGreen);
            b.Caption(cell, "now", "trophy_running", 108, 30).Color = new Rgba(0.75f, 1f, 0.78f);
            var cup = TableUiKit.Picture(cell, "cup", cups[^1], new Vector2(140, 140), new Vector2(0, 28));
            cell.AddComponent(new UI_TrophyIcon(trophy, cup, icon, cups[^1]));
            return cell;
        }
    }
}

/// <summary>A caption of an item drawn from its record.</summary>
public sealed class UI_TrophyCaption(UI_Trophy trophy, ITextDisplay text, Func<TrophyData, string> caption) : UI_TrophyVisualElement(trophy)
{
    /// <summary>
    /// Without a record the text is emptied, so a reused item does not keep the caption of the
    /// trophy it showed before.
    /// </summary>
    public override void UpdateView() => text.Text = Record is { } record ? caption(record) : "";
}

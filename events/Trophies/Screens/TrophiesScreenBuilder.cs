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
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Scrolling;
using Spades.Platform.Ui.Sprites;
using Spades.Table.Board;
using Spades.Table.Match;

namespace Spades.Events.Trophies.Screens;

public sealed record TrophiesScreen(Node Root, UIBehaviour_Trophies Screen, Node BackButton, Node RacesTab, Node TournamentsTab);

/// <summary>
/// Composes the trophies screen: the header, the two event tabs, and the scrolling grid of cups:
/// won ones in their place's metal with the month and the laps, the running race's with its
/// laps so far, the next one's as a silhouette, and locked cells to the end.
/// </summary>
public sealed class TrophiesScreenBuilder(MatchUiKit kit, HomeSprites homeArt, EpicRaceScreenBuilder header, TweenEngine tweens, SpriteRegistry sprites)
{
    public const int SortingOrder = 5;
    public static readonly Vector2 CellSize = new(210, 270);
    public const float Spacing = 24f;
    public const float GridWidth = 960f;
    public const float Padding = 20f;
    public const float WideScale = 1.6f;

    public static readonly Rgba[] Metals =
    [
        new(1f, 0.78f, 0.2f), new(0.82f, 0.86f, 0.92f), new(0.85f, 0.52f, 0.28f), new(0.55f, 0.62f, 0.75f), new(0.45f, 0.5f, 0.6f),
    ];

    public TrophiesScreen Build(UISystem uiSystem, UIStateBase state, UIStateBase homeState, UIStateBase raceState, TrophiesSystem trophies,
        FeaturesHandler features, IntVariable selectedType, EpicRacesSystem race, Facade facade, UIAnimation_EpicRaceTrophy? celebration = null)
    {
        var root = new Node("trophies");
        root.AddComponent(new Canvas { SortingOrder = SortingOrder });
        var content = TableUiKit.Stretched(root, "content");
        TableUiKit.Stretched(content, "background").AddComponent(new Image(kit.Table.Sprites.Felt) { Color = new Rgba(0.06f, 0.09f, 0.2f, 1f), RaycastTarget = true });
        var top = header.Header(content, uiSystem, homeState, out var back, "trophies");

        var cups = Metals.Select((m, i) => sprites.AddSprite("trophies/cup_" + i, EpicRacePainter.Cup(m))).ToArray();
        var lockedCup = sprites.AddSprite("trophies/cup_locked", EpicRacePainter.Cup(new Rgba(0.2f, 0.24f, 0.36f), locked: true));

        // Tabs under the header.
        var tabs = TableUiKit.Child(content, "tabs", new Vector2(900, 130));
        tabs.Anchor = new Vector2(0.5f, 1);
        tabs.AnchoredPosition = new Vector2(0, -250);
        var racesTab = Tab(tabs, "races", "epic_races", new Vector2(-225, 0), selectedType, GameType.EpicRaces);
        var tournamentsTab = Tab(tabs, "tournaments", "tournaments", new Vector2(225, 0), selectedType, GameType.Tournaments);

        // The grid area from under the tabs to the bottom, scrolling vertically.
        var area = TableUiKit.Child(content, "grid_area", new Vector2(GridWidth, 100));
        area.AnchorMin = new Vector2(0.5f, 0);
        area.AnchorMax = new Vector2(0.5f, 1);
        area.SizeDelta = new Vector2(GridWidth, 0);
        area.OffsetMin = new Vector2(area.OffsetMin.X, 40);
        area.AddComponent(new RectMask());
        area.AddComponent(new Image { Color = new Rgba(0, 0, 0, 0), RaycastTarget = true });
        var grid = TableUiKit.Child(area, "grid", new Vector2(GridWidth, 100));
        grid.AnchorMin = grid.AnchorMax = new Vector2(0.5f, 1);
        grid.Pivot = new Vector2(0.5f, 1);
        grid.SizeDelta = new Vector2(GridWidth, 100);
        grid.AddComponent(new GridLayoutGroup
        {
            CellSize = CellSize,
            Spacing = new Vector2(Spacing, Spacing),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = TrophiesGrid.Columns(GridWidth, Padding, Padding, Spacing, CellSize.X),
            Padding = new Spades.Platform.Ui.Geometry.Padding((int)Padding, (int)Padding, 20, 20),
        });
        grid.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        area.AddComponent(new ScrollView { Content = grid, Horizontal = false, Vertical = true });

        // A landscape window shows the same grid larger, so that the cups' texts stay readable.
        content.AddComponent(new UI_WideLayout((wide, size) =>
        {
            var scale = wide ? Math.Min(WideScale, size.X / (GridWidth * 1.2f)) : 1f;
            area.SizeDelta = new Vector2(GridWidth * scale, area.SizeDelta.Y);
            grid.LocalScale = new Vector3(scale);
            tabs.LocalScale = new Vector3(wide ? 1.3f : 1f);
        }));

        var current = new UI_EpicRaceCurrentTrophyButton_Spades(race, uiSystem, homeState, raceState);
        Node Cell(Node parent, TrophyData? record, int index, IReadOnlyList<TrophyData> cells)
        {
            var cell = TableUiKit.Child(parent, "cell_" + index, CellSize);
            var back1 = TableUiKit.Picture(cell, "holder", homeArt.TileBlue, CellSize, default, record == null ? new Rgba(0.35f, 0.4f, 0.55f, 0.55f) : Rgba.White, sliced: true);
            if (record == null)
            {
                TableUiKit.Picture(cell, "lock", homeArt.Lock, new Vector2(80, 80), new Vector2(0, 10), new Rgba(1, 1, 1, 0.45f));
                return cell;
            }
            var rank = TrophyRanks.Of(record);
            var upcoming = record.Trophy is EpicRaceUpcomingTrophy or TournamentUpcomingTrophy;
            var running = record.Trophy is EpicRaceCurrentTrophy or TournamentCurrentTrophy;
            var cupView = TableUiKit.Picture(cell, "cup", upcoming ? lockedCup : cups[Math.Min(running ? race.GetPlayerRank(0) : rank, cups.Length - 1)],
                new Vector2(150, 150), new Vector2(0, 30));
            if (upcoming)
            {
                kit.Text(cupView.Node, "unknown", new Vector2(100, 100), new Vector2(0, 12), 72, new Rgba(0.7f, 0.76f, 0.9f), bold: true).Text = "?";
                Caption(cell, "next", "next_trophy", -95);
                return cell;
            }
            if (running)
            {
                Caption(cell, "laps", null, -95).Text = race.IsLoading ? "" : facade.Localize(EpicRaceScreenTexts.LapScoreKey, race.PlayerLaps + 1);
                var now = Caption(cell, "now", "trophy_running", 102);
                now.Color = new Rgba(0.55f, 1f, 0.6f);
                back1.RaycastTarget = true;
                var press = cell.AddComponent(new Button { TargetGraphic = back1 });
                if (record.Trophy is EpicRaceCurrentTrophy) press.Clicked += current.OnButtonClick;
                return cell;
            }
            Caption(cell, "date", null, 102).Text = TrophiesGrid.MonthYear(record.TrophyCustomData?.Timestamp ?? 0, facade.Localize);
            var label = record.TrophyCustomData is TrophyEpicRaceData laps
                ? facade.Localize(EpicRaceScreenTexts.LapScoreKey, laps.Laps + 1)
                : facade.Localize($"rank_name_{rank + 1}");
            Caption(cell, "label", null, -95).Text = label;
            _ = cells;
            return cell;
        }

        var screen = root.AddComponent(new UIBehaviour_Trophies(uiSystem, content, trophies, features, selectedType, tabs, area, grid, Cell)
        {
            Transition = new FadeTransition(tweens) { Duration = 0.2f },
            Columns = TrophiesGrid.Columns(GridWidth, Padding, Padding, Spacing, CellSize.X),
            Celebration = celebration,
        });
        screen.ActiveStates.Add(state);
        top.SetAsLastSibling();
        return new TrophiesScreen(root, screen, back, racesTab, tournamentsTab);
    }

    private Spades.Platform.Ui.Text.TextLabel Caption(Node cell, string name, string? key, float y)
    {
        var label = kit.Text(cell, name, new Vector2(CellSize.X - 16, 50), new Vector2(0, y), 34, Rgba.White, bold: true);
        label.SetAutoSize(20, 34);
        if (key != null) kit.Localized(label, key);
        return label;
    }

    private Node Tab(Node tabs, string name, string key, Vector2 position, IntVariable selected, GameType type)
    {
        var (button, _) = kit.Button(tabs, name, key, kit.Art.ButtonBlue, new Vector2(420, 120), position, () => { }, 50);
        var group = button.Node.AddComponent(new CanvasGroup());
        button.Node.AddComponent(new UIButton_SelectTrophyType(selected, type, group, button));
        return button.Node;
    }
}

/*
 * Runs the trophies grid against a real trophies system, scroll view and node tree. The
 * constructor builds a template and a pool for each trophy definition, then the viewport and the
 * grid, but leaves the grid detached. All tests but the last add won trophies, register the race
 * providers and call Open, which attaches the grid and fills its rows at once; some then scroll or
 * change the tab and let the UI update before reading the cells back. The last test builds a grid
 * of another class on a system that is initialised only after the grid is attached.
 */
using System.Numerics;
using Spades.Engine.Model;
using Spades.Events.EpicRaces;
using Spades.Events.Tests.Support;
using Spades.Events.Tournaments;
using Spades.Events.Trophies;
using Spades.Events.Trophies.Screens;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Hosting;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Scrolling;

namespace Spades.Events.Tests.Trophies;

/// <summary>The trophies grid on a viewport of five rows (three visible and two extra) of four cells.</summary>
public sealed class TrophiesScrollViewTests
{
    private const float RowHeight = 100f;

    private readonly EventsHost _host = new();
    private readonly EpicRaceTrophies _race = new();
    private readonly TournamentTrophies _tournament = new();
    private readonly TrophiesSystem _system;
    private readonly IntVariable _selected;
    private readonly UiRoot _ui;
    private readonly Node _content;
    private readonly UI_TrophiesScrollView_Spades _grid = null!;
    private readonly IntVariable _played;
    /// <summary>
    /// Counts every run of an item template, so an unchanged value proves that the pools served all
    /// items.
    /// </summary>
    private int _itemsBuilt;

    /// <summary>The cup design and the place (from 1) each item last asked for.</summary>
    private Dictionary<UI_Trophy, (int Design, int Place)> CupShown { get; } = [];

    public TrophiesScrollViewTests()
    {
        var config = new GameConfig_Trophies { Trophies = [.. _race.All, .. _tournament.All] };
        _system = new TrophiesSystem(config, new TrophiesDataVariable(_host.Dispatcher, config));
        _system.Initialize();
        _selected = new IntVariable(_host.Dispatcher, "selected", (int)GameType.EpicRaces);
        _played = new IntVariable(_host.Dispatcher, "played");
        // Each definition gets its own template and pool, so a pool holds the items of one
        // definition only.
        foreach (var definition in config.Trophies)
        {
            var template = new NodeTemplate(() =>
            {
                _itemsBuilt++;
                var item = new Node("item") { SizeDelta = new Vector2(100, 90) };
                var trophy = item.AddComponent(new UI_Trophy());
                var cup = item.AddChild(new Node("cup")).AddComponent(new Spades.Platform.Ui.Components.Image());
                // The lambda reads the grid field when an item is built, so an item built before
                // the field is assigned would hold null.
                cup.Node.AddComponent(new UIView_EpicRaceTrophy(cup, (design, place) =>
                {
                    // Only the request matters here: it is recorded under the item's trophy
                    // component, and no sprite is returned.
                    CupShown[trophy] = (design, place);
                    return null;
                }, _played, trophy, _grid)
                { UseRank = true });
                return item;
            });
            // The pool's type argument sits on the generic definition, so both data types are
            // matched separately; a definition with a third data type would be left without
            // template and pool.
            if (definition is Trophy<TrophyEpicRaceData> race) (race.UITrophyPrefab, race.TrophiesPool) = (template, new TrophiesPool(template));
            if (definition is Trophy<TournamentTrophyData> cup) (cup.UITrophyPrefab, cup.TrophiesPool) = (template, new TrophiesPool(template));
        }

        _ui = new UiRoot(_host.Host, new RecordingRenderer(), _host.Host.Input, _host.Host.Clock);
        var viewport = _ui.World.AddChild(new Node("viewport") { SizeDelta = new Vector2(450, 3 * RowHeight) });
        _content = viewport.AddChild(new Node("content") { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1) });
        // The pools node stands beside the content, not under it, so a search for items below the
        // content does not meet the parked ones.
        var pools = viewport.AddChild(new Node("pools"));
        pools.SetActive(false);
        var scroll = viewport.AddComponent(new ScrollView { Content = _content });
        // The grid needs the row template and each row needs the grid. The lambda captures this
        // variable rather than its value, so rows built after the assignment below receive the
        // grid.
        UI_TrophiesScrollView_Spades? grid = null;
        var row = new NodeTemplate(() =>
        {
            var node = new Node("row") { SizeDelta = new Vector2(450, RowHeight) };
            node.AddComponent(new UI_TrophiesRow(grid!));
            return node;
        });
        var locked = new NodeTemplate(() =>
        {
            var node = new Node("locked");
            node.AddComponent(new UI_TrophyLocked(node.AddComponent(new Spades.Platform.Ui.Components.Image()),
                new Dictionary<GameType, Spades.Platform.Ui.Sprites.Sprite>(), _selected));
            return node;
        });
        // The 450 wide row less both paddings leaves 430, exactly four cells of 100 with three
        // gaps of 10. The cell indexes expected by the tests rest on these four columns.
        grid = _grid = new UI_TrophiesScrollView_Spades(scroll, row, locked, _system, pools, _host.Scheduler, _selected)
        {
            RowPaddingLeft = 10,
            RowPaddingRight = 10,
            RowSpacing = 10,
            TrophyWidth = 100,
            NumberOfRowsLockedTrophiesMin = 2,
        };
    }

    /// <summary>
    /// Stamps rise by a second with each trophy and the laps equal the loop index, so laps tell
    /// which cup a cell shows: the highest is the newest.
    /// </summary>
    private void Won(int count, int rank = 0)
    {
        for (var i = 0; i < count; i++) _system.AddTrophy(new TrophyData(_race.PlaceTrophies[rank], new TrophyEpicRaceData(1_700_000_000 + i, i)));
    }

    /// <summary>
    /// Rank counts from 0 and place from 1, so rank 3 is fourth place, the last one drawn white,
    /// and rank 4 is the first dimmed one.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(3, 4, true)]
    [InlineData(4, 5, false)]
    public void A_won_race_cup_takes_its_design_from_the_order_won_oldest_first_and_past_fourth_is_dimmed(int rank, int place, bool white)
    {
        Won(3);
        // The far later stamp makes this the newest trophy: it takes cell 0, while its design is 3
        // because three cups were won before it.
        _system.AddTrophy(new TrophyData(_race.PlaceTrophies[rank], new TrophyEpicRaceData(1_800_000_000, 1)));
        RaceProviders();

        Open();

        var newest = _grid.ItemAt(0)!;
        Assert.Equal((3, place), CupShown[newest]);
        // Cell 3 holds the oldest of the four cups, which has design 0 and first place.
        Assert.Equal((0, 1), CupShown[_grid.ItemAt(3)!]);
        Assert.Equal(white, newest.Node.Find("cup")!.GetComponent<Spades.Platform.Ui.Components.Image>()!.Color == Rgba.White);
    }

    /// <summary>
    /// The stamps 100 and 200 put the running race before the next one. Both follow the won
    /// trophies, which are sorted the other way, newest first.
    /// </summary>
    private void RaceProviders()
    {
        _system.ManagedTrophiesFuncs += () => new TrophyData(_race.Current, new TrophyEpicRaceData(100, 0));
        _system.ManagedTrophiesFuncs += () => new TrophyData(_race.Upcoming, new TrophyEpicRaceData(200, 0));
    }

    /// <summary>
    /// Call this after the trophies and providers are in place: the tests read the rows straight
    /// afterwards, without running a frame.
    /// </summary>
    private void Open() => _content.Parent!.AddComponent(_grid);

    /// <summary>
    /// Single also checks the recycling: it throws when no active row, or more than one, shows the
    /// index.
    /// </summary>
    private UI_TrophiesRow RowShowing(int index) => _grid.Rows.Single(r => r.Node.ActiveSelf && r.Index == index);

    [Fact]
    public void Seven_counted_trophies_make_six_rows_of_four_with_seventeen_locked_cells_after_the_race_trophies()
    {
        Won(5);
        RaceProviders();

        Open();

        Assert.Equal(4, _grid.NumberOfColumns);
        Assert.Equal(5, _grid.RequiredRows);
        // Five won and two race trophies are 7: one locked cell ends the second row and four
        // locked rows follow, so 24 cells in 6 rows.
        Assert.Equal((17, 6), (_grid.NumberOfLockedTrophies, _grid.NumberOfRows));
        Assert.Equal(6 * RowHeight, _content.Rect.Height, 1);
        // Newest won first, then the running race's and the next race's; the rest locked.
        Assert.Equal([4, 3, 2, 1, 0], _grid.Trophies.Take(5).Select(t => ((TrophyEpicRaceData)t.TrophyCustomData!).Laps));
        Assert.Same(_race.Upcoming, _grid.Trophies[^1].Trophy);
        Assert.Same(_grid.Trophies[0], _grid.ItemAt(0)!.TrophyData);
        // Row 1 covers cells 4 to 7: the oldest won trophy, the running race, the next race and
        // the first locked cell.
        var second = RowShowing(1);
        Assert.Same(_race.Current, second.ItemAt(1)!.TrophyData!.Trophy);
        Assert.Same(_race.Upcoming, second.ItemAt(2)!.TrophyData!.Trophy);
        Assert.NotNull(second.LockedAt(3));
        // The child order of the row node must match the columns, whatever order the items came
        // from the pools in.
        Assert.Equal(second.ItemAt(2)!.Node, second.Node.Children[2]);
    }

    [Fact]
    public void The_tournament_tab_counts_the_race_trophies_for_its_rows_shows_them_locked_and_starts_at_the_top()
    {
        Won(5);
        RaceProviders();
        Open();

        // Scrolling down two rows first gives the later check for position 0 something to prove.
        _content.AnchoredPosition = new Vector2(0, 2 * RowHeight);
        _ui.UpdateComponents();

        _selected.Value = (int)GameType.Tournaments;
        _host.Frames(1);

        Assert.Equal(0, _content.AnchoredPosition.Y);

        // Race trophies count towards the rows but are not listed on this tab, so each of the four
        // cells in an active row must be locked.
        Assert.Empty(_grid.Trophies);
        Assert.Equal(6, _grid.NumberOfRows);
        Assert.All(_grid.Rows.Where(r => r.Node.ActiveSelf), r => Assert.All(Enumerable.Range(0, 4), c =>
        {
            Assert.Null(r.ItemAt(c));
            Assert.NotNull(r.LockedAt(c));
        }));
        // Items went back to their pools: none stands in a row.
        Assert.Empty(_content.GetComponentsInChildren<UI_Trophy>());
    }

    [Fact]
    public void Scrolling_a_long_grid_reuses_the_same_rows_and_items_and_shows_the_right_cells()
    {
        Won(40, rank: 2);
        RaceProviders();
        Open();
        var rows = _grid.Rows.ToArray();
        // 42 trophies leave two gaps in row 10 (counted from 0), and the minimum of two locked
        // rows follows: 52 cells, 13 rows.
        Assert.Equal(13, _grid.NumberOfRows);
        // Taken after Open, so it includes what the first fill built. The two race items needed
        // further down must already exist by now.
        var built = _itemsBuilt;

        // An offset of 610 lies inside row 6, so the five rows must now show 6 to 10.
        _content.AnchoredPosition = new Vector2(0, 6 * RowHeight + 10);
        _ui.UpdateComponents();

        Assert.Equal(rows, _grid.Rows);
        // Sorted before comparing, because a recycled row keeps its place in the list whatever
        // index it shows.
        Assert.Equal([6, 7, 8, 9, 10], _grid.Rows.Select(r => r.Index).Order());
        // Row 6 starts at cell 6 * 4 = 24. Row 10 starts at 40 with the running race, then the
        // next race at 41 and locked cells from 42.
        Assert.Same(_grid.Trophies[24], RowShowing(6).ItemAt(0)!.TrophyData);
        Assert.Same(_race.Upcoming, RowShowing(10).ItemAt(1)!.TrophyData!.Trophy);
        Assert.NotNull(RowShowing(10).LockedAt(2));
        Assert.Equal(-6 * RowHeight, RowShowing(6).Node.AnchoredPosition.Y, 1);
        // The rows kept their items of the same trophy and swapped the rest with the pools: nothing new was built.
        Assert.Equal(built, _itemsBuilt);
        // Five rows of four cells, less the two locked ones at the end of row 10.
        Assert.Equal(5 * 4 - 2, _content.GetComponentsInChildren<UI_Trophy>().Count);

        _content.AnchoredPosition = Vector2.Zero;
        _ui.UpdateComponents();
        Assert.Same(_grid.Trophies[0], _grid.ItemAt(0)!.TrophyData);
    }

    [Fact]
    public void Item_sources_wait_for_the_collection_and_the_grid_fills_once_it_initialised()
    {
        // The race definitions are shared with the constructor, so they already carry the
        // templates and pools this second grid needs.
        var config = new GameConfig_Trophies { Trophies = [.. _race.All] };
        var late = new TrophiesSystem(config, new TrophiesDataVariable(_host.Dispatcher, config));
        var viewport = _ui.World.AddChild(new Node("late") { SizeDelta = new Vector2(450, 3 * RowHeight) });
        var content = viewport.AddChild(new Node("content") { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1) });
        UI_TrophiesScrollView? grid = null;
        grid = new UI_TrophiesScrollView(viewport.AddComponent(new ScrollView { Content = content }),
            new NodeTemplate(() => new Node("row") { SizeDelta = new Vector2(450, RowHeight) }.WithComponent(new UI_TrophiesRow(grid!))),
            new NodeTemplate(() => new Node("locked").WithComponent(new UI_TrophyLocked(new Spades.Platform.Ui.Components.Image(),
                new Dictionary<GameType, Spades.Platform.Ui.Sprites.Sprite>(), _selected))),
            late, viewport, _host.Scheduler)
        { TrophyWidth = 100, RowSpacing = 10, RowPaddingLeft = 10, RowPaddingRight = 10, RowTemplateHeight = RowHeight };
        // Added before Initialize on purpose: the trophy must wait unseen and then appear in the
        // first cell.
        late.AddTrophy(new TrophyData(_race.PlaceTrophies[1], new TrophyEpicRaceData(5, 1)));

        viewport.AddComponent(grid);
        Assert.Empty(grid.InstantiatedTrophiesData);
        Assert.DoesNotContain(grid.Rows, r => r.Node.ActiveSelf);

        late.Initialize();
        _host.Frames(2);

        // This grid holds one entry for each configured definition, although only one trophy was
        // won.
        Assert.Equal(config.Trophies.Count, grid.InstantiatedTrophiesData.Count);
        Assert.Same(late.Trophies[0], grid.ItemAt(0)!.TrophyData);
        // The package grid leaves one row's height free after the last row.
        Assert.Equal((grid.NumberOfRows + 1) * RowHeight, content.Rect.Height, 1);
    }
}

internal static class NodeExtensions
{
    /// <summary>
    /// Returns the node rather than the component, so a template lambda can build a node in one
    /// expression.
    /// </summary>
    public static Node WithComponent(this Node node, Component component)
    {
        node.AddComponent(component);
        return node;
    }
}

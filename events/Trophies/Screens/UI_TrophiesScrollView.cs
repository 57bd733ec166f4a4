using System.Collections;
using Spades.Events.Common;
using Spades.Framework.UI.Pooling;
using Spades.Framework.UI.Widgets;
using Spades.Framework.Variables;
using Spades.Platform.Logging;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Scrolling;

namespace Spades.Events.Trophies.Screens;

/// <summary>
/// The trophies grid: a recycling list of rows with a fixed number of cells, filled with the
/// trophies in <see cref="Trophies"/> and then locked placeholders. The rows are counted from the
/// whole collection (every event's stored trophies and one per provider), so there is always at
/// least a screen and a row more of cells. Items come from pools kept per trophy definition.
/// </summary>
public class UI_TrophiesScrollView : VerticalRecyclerView<UI_TrophiesRow>
{
    private readonly TrophiesSystem _trophiesSystem;
    private readonly Node _poolsParent;
    private readonly Scheduler _scheduler;
    private Dictionary<TrophyBase, InstantiatedTrophyData>? _instantiatedTrophiesData;
    private int _numberOfColumns;
    private int _numberOfLockedTrophies;
    private bool _viewSetup;

    public UI_TrophiesScrollView(ScrollView scroll, NodeTemplate trophiesRowPrefab, NodeTemplate lockedTrophyPrefab, TrophiesSystem trophiesSystem,
        Node poolsParent, Scheduler scheduler) : base(scroll, trophiesRowPrefab)
    {
        _trophiesSystem = trophiesSystem;
        _poolsParent = poolsParent;
        _scheduler = scheduler;
        LockedTrophiesPool = new ComponentPool<UI_TrophyLocked>(lockedTrophyPrefab);
    }

    /// <summary>The least number of rows of locked cells.</summary>
    public int NumberOfRowsLockedTrophiesMin { get; init; } = 2;

    // The row template's horizontal layout and the cell template's width, for the column count.
    public float RowPaddingLeft { get; init; }
    public float RowPaddingRight { get; init; }
    public float RowSpacing { get; init; }
    public float TrophyWidth { get; init; } = 1f;

    /// <summary>The row template's height, left free after the last row.</summary>
    public float RowTemplateHeight { get; init; }

    public ComponentPool<UI_TrophyLocked> LockedTrophiesPool { get; }

    public IReadOnlyDictionary<TrophyBase, InstantiatedTrophyData> InstantiatedTrophiesData =>
        (IReadOnlyDictionary<TrophyBase, InstantiatedTrophyData>?)_instantiatedTrophiesData ?? new Dictionary<TrophyBase, InstantiatedTrophyData>();

    /// <summary>The records in cell order; the cells after them are locked.</summary>
    public List<TrophyData> Trophies { get; protected set; } = [];

    public int NumberOfColumns => _numberOfColumns;
    public int NumberOfLockedTrophies => _numberOfLockedTrophies;
    public int NumberOfRows { get; private set; }
    public bool ViewSetup => _viewSetup;

    protected TrophiesSystem TrophiesSystem => _trophiesSystem;

    public override float GetEndSpace() => RowTemplateHeight;

    /// <summary>Cells in a row: the content's width less the row's paddings, over a cell and its spacing.</summary>
    public int GetTheNumberOfColumns() => TrophiesGrid.Columns(ScrollView.Content?.Rect.Width ?? 0f, RowPaddingLeft, RowPaddingRight, RowSpacing,
        TrophyWidth);

    public InstantiatedTrophyData? SourceOf(TrophyBase definition) =>
        _instantiatedTrophiesData != null && _instantiatedTrophiesData.TryGetValue(definition, out var source) ? source : null;

    /// <summary>The item showing the record at <paramref name="index"/> of <see cref="Trophies"/>, when its row is on screen.</summary>
    public UI_Trophy? ItemAt(int index)
    {
        if (_numberOfColumns <= 0 || index < 0) return null;
        var row = Rows.FirstOrDefault(r => r.Node.ActiveSelf && r.Index == index / _numberOfColumns);
        return row?.ItemAt(index % _numberOfColumns);
    }

    protected override void Activated()
    {
        base.Activated();
        if (!_viewSetup)
        {
            _numberOfColumns = GetTheNumberOfColumns();
            _viewSetup = true;
            FillScrollView();
            foreach (var row in Rows) row.Initialize(_numberOfColumns);
            if (_trophiesSystem.IsInitialized) InitializePools();
            else _scheduler.Start(PoolsOnceInitialized());
        }
        ReloadTrophies();
    }

    /// <summary>Counts the cells, lists the trophies and gives every row its index again.</summary>
    public void ReloadTrophies()
    {
        if (!_viewSetup) return;
        var total = _trophiesSystem.Trophies.Count + _trophiesSystem.ManagedTrophiesCount;
        (_numberOfLockedTrophies, NumberOfRows) = TrophiesGrid.Layout(total, _numberOfColumns, RequiredRows, NumberOfRowsLockedTrophiesMin);
        InitializeTrophies();
        // Until the item sources exist every cell would show locked.
        Initialize(_instantiatedTrophiesData == null ? 0 : NumberOfRows);
    }

    /// <summary>Newest won trophy first, then the provided ones.</summary>
    public virtual void InitializeTrophies() => Trophies = [.. _trophiesSystem.Trophies.Reverse(), .. _trophiesSystem.ManagedTrophies()];

    public void InitializePools()
    {
        if (_instantiatedTrophiesData != null) return;
        var sources = new Dictionary<TrophyBase, InstantiatedTrophyData>();
        var screenful = RequiredRows * _numberOfColumns;
        foreach (var definition in _trophiesSystem.Config.Trophies)
        {
            if (definition is not ITrophiesPoolInitializer initializer)
            {
                Log.Error(EventsLog.Trophies, $"The trophy '{definition.TrophyName}' makes no items; its trophies show locked");
                continue;
            }
            var count = 1;
            if (initializer.MultipleObjects)
            {
                var stored = _trophiesSystem.Trophies.Count(t => ReferenceEquals(t.Trophy, definition));
                count = stored == 0 ? 1 : Math.Min(stored, screenful);
            }
            try
            {
                sources[definition] = initializer.InitializeInstantiatedTrophyData(_poolsParent, count);
            }
            catch (InvalidOperationException e)
            {
                Log.Exception(EventsLog.Trophies, e, $"The trophy '{definition.TrophyName}' has no item; its trophies show locked");
            }
        }
        _instantiatedTrophiesData = sources;
        if (!LockedTrophiesPool.Initialized) LockedTrophiesPool.Initialize(_numberOfLockedTrophies, _poolsParent);
    }

    private IEnumerator PoolsOnceInitialized()
    {
        yield return Wait.Until(() => _trophiesSystem.IsInitialized);
        InitializePools();
        if (IsLive) ReloadTrophies();
    }
}

/// <summary>The game's trophies grid: the selected event's trophies only, renewed whenever the selection changes.</summary>
public sealed class UI_TrophiesScrollView_Spades : UI_TrophiesScrollView
{
    private readonly IntVariable _selectedTrophyTypeVariable;

    public UI_TrophiesScrollView_Spades(ScrollView scroll, NodeTemplate trophiesRowPrefab, NodeTemplate lockedTrophyPrefab, TrophiesSystem trophiesSystem,
        Node poolsParent, Scheduler scheduler, IntVariable selectedTrophyTypeVariable)
        : base(scroll, trophiesRowPrefab, lockedTrophyPrefab, trophiesSystem, poolsParent, scheduler)
    {
        _selectedTrophyTypeVariable = selectedTrophyTypeVariable;
        ExtraElements = 2;
    }

    public override float GetEndSpace() => 0f;

    protected override void Activated()
    {
        base.Activated();
        _selectedTrophyTypeVariable.Subscribe(OnSelectedTypeChanged);
    }

    protected override void Deactivated()
    {
        _selectedTrophyTypeVariable.Unsubscribe(OnSelectedTypeChanged);
        base.Deactivated();
    }

    // The other event's trophies start from the top of the grid.
    private void OnSelectedTypeChanged()
    {
        if (ScrollView.Content is { } content) content.AnchoredPosition = new System.Numerics.Vector2(content.AnchoredPosition.X, 0);
        ScrollView.StopMovement();
        ReloadTrophies();
    }

    public override void InitializeTrophies() => Trophies = TrophiesGrid.Cells(TrophiesSystem, _selectedTrophyTypeVariable.Value);
}

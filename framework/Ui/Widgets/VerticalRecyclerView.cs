using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Scrolling;

namespace Spades.Framework.UI.Widgets;

/// <summary>
/// A long vertical list drawn with a few rows: when it goes live it builds enough copies of the
/// row template to cover the viewport plus <see cref="ExtraElements"/>, and as the content
/// scrolls it hands each row the index of the item it shows.
/// </summary>
public class VerticalRecyclerView<TRow>(ScrollView scroll, NodeTemplate rowTemplate) : Component where TRow : ScrollElementBase
{
    private RecyclingList? _list;
    private int _total;

    public int ExtraElements { get; init; } = 2;

    public IEnumerable<TRow> Rows => _list?.Rows.Select(r => r.GetComponent<TRow>()).OfType<TRow>() ?? [];

    public float RowHeight => _list?.RowHeight ?? 0f;

    /// <summary>Rows kept: those that fit the viewport plus the extras; 0 until the list started.</summary>
    public int RequiredRows => _list?.Rows.Count ?? 0;

    public ScrollView ScrollView => scroll;

    /// <summary>Space kept below the last row.</summary>
    public virtual float GetEndSpace() => 0f;

    /// <summary>Sets the number of items: the content's height and each row's index.</summary>
    public void Initialize(int totalRows)
    {
        _total = Math.Max(0, totalRows);
        FillScrollView();
        _list!.Initialize(_total);
    }

    protected override void Activated()
    {
        if (_list == null) FillScrollView();
    }

    /// <summary>Starts the list once: measures the viewport and builds the rows.</summary>
    protected virtual void FillScrollView()
    {
        if (_list != null) return;
        _list = Node.AddComponent(new RecyclingList(scroll, rowTemplate, ShowRow) { ExtraRows = ExtraElements, EndSpace = GetEndSpace() });
        _list.Initialize(_total);
    }

    private static void ShowRow(Node row, int index) => row.GetComponent<TRow>()?.SetIndex(index);
}

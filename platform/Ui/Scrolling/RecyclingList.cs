using System.Numerics;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;

namespace Spades.Platform.Ui.Scrolling;

/// <summary>
/// A vertical list of many rows drawn with a few row nodes: it keeps enough rows to cover the
/// viewport plus <see cref="ExtraRows"/>, and as the content scrolls hands each row the index of
/// the item it now shows. Rows sit at the top of the content, one row height apart.
/// </summary>
public sealed class RecyclingList(ScrollView scroll, NodeTemplate rowTemplate, Action<Node, int> showRow) : Component
{
    private readonly List<Node> _rows = [];
    private readonly List<int> _shownIndex = [];
    private int _total;

    public int ExtraRows { get; init; } = 2;

    /// <summary>Space left below the last row.</summary>
    public float EndSpace { get; init; }

    /// <summary>Measured from the first row built.</summary>
    public float RowHeight { get; private set; }

    public IReadOnlyList<Node> Rows => _rows;
    public int TotalRows => _total;

    /// <summary>Sets the number of items: the content's height and every row's index.</summary>
    public void Initialize(int totalRows)
    {
        _total = Math.Max(0, totalRows);
        var content = scroll.Content ?? throw new InvalidOperationException("The scroll view has no content");
        EnsureRows(content);
        content.SetSize(1, _total * RowHeight + EndSpace);
        for (var i = 0; i < _shownIndex.Count; i++) _shownIndex[i] = -1;
        Refresh();
    }

    protected internal override void Update(GameClock clock) => Refresh();

    private void EnsureRows(Node content)
    {
        if (_rows.Count > 0) return;
        var first = rowTemplate.Instantiate(content);
        RowHeight = Math.Max(1f, first.Rect.Height);
        var wanted = (int)MathF.Ceiling(scroll.Viewport.Rect.Height / RowHeight) + ExtraRows;
        AddRow(first);
        while (_rows.Count < Math.Max(1, wanted)) AddRow(rowTemplate.Instantiate(content));
    }

    private void AddRow(Node row)
    {
        row.AnchorMin = new Vector2(0, 1);
        row.AnchorMax = new Vector2(1, 1);
        row.Pivot = new Vector2(0.5f, 1);
        row.SizeDelta = new Vector2(0, RowHeight);
        _rows.Add(row);
        _shownIndex.Add(-1);
    }

    private void Refresh()
    {
        if (_rows.Count == 0 || scroll.Content is null) return;
        // The content's top edge moved up by this much: that many rows scrolled out of view.
        var scrolled = MathF.Max(0, scroll.Content.AnchoredPosition.Y);
        var maxFirst = Math.Max(0, _total - _rows.Count);
        var first = Math.Clamp((int)MathF.Floor(scrolled / RowHeight), 0, maxFirst);
        for (var index = first; index < first + _rows.Count; index++)
        {
            var slot = index % _rows.Count;
            var row = _rows[slot];
            if (index >= _total)
            {
                row.SetActive(false);
                _shownIndex[slot] = -1;
                continue;
            }
            row.SetActive(true);
            if (_shownIndex[slot] == index) continue;
            _shownIndex[slot] = index;
            row.AnchoredPosition = new Vector2(0, -index * RowHeight);
            showRow(row, index);
        }
    }
}

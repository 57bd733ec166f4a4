using Spades.Platform.Ui.Nodes;

namespace Spades.Events.Trophies.Screens;

/// <summary>One trophy item of the grid: the record it shows, and for a single item the cell that holds it.</summary>
public sealed class UI_Trophy : Component
{
    /// <summary>Raised when the record shown changes; the item's parts redraw.</summary>
    public event Action? OnUpdateView;

    public TrophyData? TrophyData { get; private set; }

    /// <summary>The row and column showing this item, for an item of a single-item definition.</summary>
    public (UI_TrophiesRow Row, int Column)? ActiveRow { get; private set; }

    public void UpdateView() => OnUpdateView?.Invoke();

    public void SetTrophy(TrophyData record)
    {
        TrophyData = record;
        UpdateView();
    }

    public void ShowSingle(UI_TrophiesRow row, int column)
    {
        ActiveRow = (row, column);
        Node.SetActive(true);
    }

    public void HideSingle()
    {
        ActiveRow = null;
        Node.SetActive(false);
    }
}

using Spades.Events.Common;
using Spades.Framework.UI.Widgets;
using Spades.Platform.Logging;

namespace Spades.Events.Trophies.Screens;

/// <summary>
/// A recycled row of the trophies grid: one slot per column, each holding a trophy item with its
/// source or a locked placeholder. Told which row it shows, it swaps only the cells that change.
/// </summary>
public sealed class UI_TrophiesRow(UI_TrophiesScrollView trophiesScrollView) : ScrollElementBase
{
    private Slot[] _trophies = [];

    public int NumberOfTrophies => _trophies.Length;

    /// <summary>The item in a column; none for a locked or empty cell.</summary>
    public UI_Trophy? ItemAt(int column) => column >= 0 && column < _trophies.Length ? _trophies[column].Trophy : null;

    public UI_TrophyLocked? LockedAt(int column) => column >= 0 && column < _trophies.Length ? _trophies[column].Locked : null;

    /// <summary>Gives the row its column count, every cell empty.</summary>
    public void Initialize(int numberOfTrophies)
    {
        for (var c = 0; c < _trophies.Length; c++) SetEmpty(c);
        _trophies = new Slot[Math.Max(0, numberOfTrophies)];
    }

    public override void SetIndex(int index)
    {
        base.SetIndex(index);
        var columns = _trophies.Length;
        var records = trophiesScrollView.Trophies;
        for (var c = 0; c < columns; c++)
        {
            var k = columns * index + c;
            if (k < 0) SetEmpty(c);
            else if (k < records.Count) SetTrophy(c, records[k]);
            else SetLocked(c);
        }
    }

    /// <summary>Empties a slot whose single item moved to another cell; the item itself stays where it went.</summary>
    public void ClearSlot(int column)
    {
        if (column >= 0 && column < _trophies.Length) _trophies[column] = _trophies[column] with { Trophy = null, Source = null };
    }

    private void SetTrophy(int column, TrophyData record)
    {
        var source = record.Trophy is { } definition ? trophiesScrollView.SourceOf(definition) : null;
        if (source == null)
        {
            Log.Error(EventsLog.Trophies, $"No item source for the trophy '{record.Trophy?.TrophyName}'; its cell shows locked");
            SetLocked(column);
            return;
        }
        ref var slot = ref _trophies[column];
        if (slot.Trophy != null && !ReferenceEquals(slot.Source, source))
        {
            slot.Source?.TakeBack(slot.Trophy);
            slot = slot with { Trophy = null, Source = null };
        }
        if (slot.Locked != null)
        {
            trophiesScrollView.LockedTrophiesPool.Return(slot.Locked);
            slot = slot with { Locked = null };
        }
        if (slot.Trophy == null)
        {
            var item = source.Give(this, column);
            item.Node.SetParent(Node);
            _trophies[column] = new Slot(null, item, source);
        }
        var shown = _trophies[column].Trophy!;
        shown.Node.SiblingIndex = column;
        shown.SetTrophy(record);
    }

    private void SetLocked(int column)
    {
        ref var slot = ref _trophies[column];
        if (slot.Trophy != null)
        {
            slot.Source?.TakeBack(slot.Trophy);
            slot = slot with { Trophy = null, Source = null };
        }
        if (slot.Locked == null)
        {
            var locked = trophiesScrollView.LockedTrophiesPool.Get();
            locked.Node.SetParent(Node);
            slot = new Slot(locked, null, null);
        }
        slot.Locked!.Node.SiblingIndex = column;
    }

    private void SetEmpty(int column)
    {
        ref var slot = ref _trophies[column];
        if (slot.Trophy != null) slot.Source?.TakeBack(slot.Trophy);
        if (slot.Locked != null) trophiesScrollView.LockedTrophiesPool.Return(slot.Locked);
        slot = default;
    }

    private record struct Slot(UI_TrophyLocked? Locked, UI_Trophy? Trophy, InstantiatedTrophyData? Source);
}

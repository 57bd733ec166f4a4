using Spades.Platform.Ui.Nodes;

namespace Spades.Events.Trophies.Screens;

/// <summary>Where the grid's cells take the items of one trophy definition from, and give them back to.</summary>
public abstract class InstantiatedTrophyData(TrophyBase trophy, Node defaultParent)
{
    public TrophyBase Trophy => trophy;

    /// <summary>Where idle items wait.</summary>
    public Node DefaultParent => defaultParent;

    /// <summary>An item for the cell at (<paramref name="row"/>, <paramref name="column"/>).</summary>
    public abstract UI_Trophy Give(UI_TrophiesRow row, int column);

    public abstract void TakeBack(UI_Trophy item);
}

/// <summary>Items of a definition that can be on screen many times, from its shared pool.</summary>
public sealed class MultipleInstantiatedTrophiesData : InstantiatedTrophyData
{
    private readonly TrophiesPool _trophiesPool;

    public MultipleInstantiatedTrophiesData(TrophyBase trophy, TrophiesPool pool, Node defaultParent, int count) : base(trophy, defaultParent)
    {
        _trophiesPool = pool;
        if (!pool.Initialized) pool.Initialize(count, defaultParent);
    }

    public TrophiesPool TrophiesPool => _trophiesPool;

    public override UI_Trophy Give(UI_TrophiesRow row, int column) => _trophiesPool.Get();

    public override void TakeBack(UI_Trophy item) => _trophiesPool.Return(item);
}

/// <summary>The one item of a definition shown once at most: asked for by a second cell, it leaves the first.</summary>
public sealed class SingleInstantiatedTrophyData : InstantiatedTrophyData
{
    private readonly UI_Trophy _instantiatedTrophy;

    public SingleInstantiatedTrophyData(TrophyBase trophy, NodeTemplate prefab, Node defaultParent) : base(trophy, defaultParent)
    {
        _instantiatedTrophy = prefab.Instantiate(defaultParent).GetComponent<UI_Trophy>()
            ?? throw new InvalidOperationException($"The item template of '{trophy.TrophyName}' carries no UI_Trophy");
        _instantiatedTrophy.HideSingle();
    }

    public UI_Trophy Item => _instantiatedTrophy;

    public override UI_Trophy Give(UI_TrophiesRow row, int column)
    {
        if (_instantiatedTrophy.ActiveRow is var (holder, at)) holder.ClearSlot(at);
        _instantiatedTrophy.ShowSingle(row, column);
        return _instantiatedTrophy;
    }

    public override void TakeBack(UI_Trophy item)
    {
        item.HideSingle();
        if (item.Node.Parent != DefaultParent) item.Node.SetParent(DefaultParent);
    }
}

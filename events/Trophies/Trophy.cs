using Spades.Events.Trophies.Screens;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.Trophies;

/// <summary>A definition whose trophies carry custom data of type <typeparamref name="T"/>.</summary>
public abstract class Trophy<T> : TrophyBase, ITrophiesPoolInitializer
    where T : TrophyDataBase
{
    protected Trophy(string trophyName) : base(trophyName) { }

    /// <summary>Many items of this trophy can be on screen at once, so the screen pools them.</summary>
    public bool MultipleObjects { get; init; }

    /// <summary>The pool of items, for a definition with <see cref="MultipleObjects"/>; set by the screen that shows them.</summary>
    public TrophiesPool? TrophiesPool { get; set; }

    /// <summary>The template of the one item of a definition without <see cref="MultipleObjects"/>; set by the screen.</summary>
    public NodeTemplate? UITrophyPrefab { get; set; }

    public override Type GetCustomDataType() => typeof(T);

    public InstantiatedTrophyData InitializeInstantiatedTrophyData(Node parent, int count) => MultipleObjects
        ? new MultipleInstantiatedTrophiesData(this, TrophiesPool ?? throw MissingItem(nameof(TrophiesPool)), parent, count)
        : new SingleInstantiatedTrophyData(this, UITrophyPrefab ?? throw MissingItem(nameof(UITrophyPrefab)), parent);

    private InvalidOperationException MissingItem(string what) => new($"The trophy '{TrophyName}' has no {what}");
}

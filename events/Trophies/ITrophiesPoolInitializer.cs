using Spades.Events.Trophies.Screens;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.Trophies;

/// <summary>A definition that makes the trophies screen's source of its items.</summary>
public interface ITrophiesPoolInitializer
{
    /// <summary>Many items of this trophy can be on screen at once, so they come from a pool.</summary>
    bool MultipleObjects { get; }

    /// <summary>The item source for the grid, with <paramref name="count"/> items made up front under <paramref name="parent"/>.</summary>
    InstantiatedTrophyData InitializeInstantiatedTrophyData(Node parent, int count);
}

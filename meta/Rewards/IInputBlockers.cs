using Spades.Framework.Processes;

namespace Spades.Meta.Rewards;

/// <summary>The input blocker operations the rewards use; the composition root wires them to the match's input service.</summary>
public interface IInputBlockers
{
    /// <summary>Adds count to the named process of the global (all input) or the cards-only set.</summary>
    void AddBlockerProcess(bool global, string process, int count);

    /// <summary>Removes count from the named process; <see cref="int.MaxValue"/> removes it whole.</summary>
    void RemoveBlockerProcess(bool global, string process, int count);

    /// <summary>Empties both sets.</summary>
    void ClearAllBlockers();

    /// <summary>Reading gives a copy of the global set's processes; writing replaces them with a copy of the given ones.</summary>
    IReadOnlyDictionary<string, Process> Processes { get; set; }

    /// <summary>
    /// Raised for every removal asked of the global set (name, count), whoever asks and whether or
    /// not the set holds the name, so that a kept copy of the set can drop what ended meanwhile.
    /// </summary>
    event Action<string, int>? GlobalBlockerRemoved;
}

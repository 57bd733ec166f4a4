using Spades.Framework.Processes;
using Spades.Match.Input;
using Spades.Meta.Rewards;

namespace Spades.App.Composition;

/// <summary>The rewards' input blocker operations, served by the match's input gates.</summary>
public sealed class MatchInputBlockers(InputsHandler inputs) : IInputBlockers
{
    public void AddBlockerProcess(bool global, string process, int count) => inputs.AddBlockerProcess(global, process, count);

    public void RemoveBlockerProcess(bool global, string process, int count) => inputs.RemoveBlockerProcess(global, process, count);

    public void ClearAllBlockers() => inputs.ClearAllBlockers();

    public IReadOnlyDictionary<string, Process> Processes
    {
        get => inputs.Processes;
        set => inputs.Processes = value;
    }

    // Followed, not copied: a removal during a level-up wait must reach the wait's kept set.
    public event Action<string, int>? GlobalBlockerRemoved
    {
        add => inputs.GlobalBlockerRemoved += value;
        remove => inputs.GlobalBlockerRemoved -= value;
    }
}

/*
 * Keeps two separate sets of named, counted input blockers, one global and one for cards, and
 * picks between them by a flag. Tests read GlobalNames to see what is held at a given moment.
 */
using Spades.Framework.Processes;
using Spades.Framework.Runtime;
using Spades.Meta.Rewards;
using Spades.Platform.Timing;

namespace Spades.Meta.Tests.Rewards;

/// <summary>The two blocker sets as the input service keeps them, with the removal notice it gives.</summary>
internal sealed class TestBlockers : IInputBlockers
{
    public TestBlockers(GameClock clock)
    {
        var scheduler = new Scheduler(clock);
        Global = new ProcessesVariable(scheduler);
        Cards = new ProcessesVariable(scheduler);
    }

    public ProcessesVariable Global { get; }
    public ProcessesVariable Cards { get; }

    /// <summary>
    /// Returns a fresh array, so a result kept by a test does not change when blockers are added or
    /// removed later.
    /// </summary>
    public IReadOnlyCollection<string> GlobalNames => Global.Processes.Keys.ToArray();

    public event Action<string, int>? GlobalBlockerRemoved;

    public void AddBlockerProcess(bool global, string process, int count) => Set(global).AddProcess(process, count);

    public void RemoveBlockerProcess(bool global, string process, int count)
    {
        Set(global).RemoveProcess(process, count);
        // Listeners are told after the removal, so they see the new state. Card blockers raise no
        // notice.
        if (global) GlobalBlockerRemoved?.Invoke(process, count);
    }

    public void ClearAllBlockers()
    {
        // The keys are copied first because removal changes the dictionary being walked. This path
        // goes straight to the sets, so GlobalBlockerRemoved is not raised.
        foreach (var set in new[] { Global, Cards })
            foreach (var name in set.Processes.Keys.ToArray()) set.RemoveProcess(name, int.MaxValue);
    }

    public IReadOnlyDictionary<string, Process> Processes
    {
        // Covers the global set only and copies it down to the subprocesses, so editing the result
        // leaves the live set untouched. The setter adds the entries back one by one with their
        // hashes.
        get => Global.Processes.ToDictionary(p => p.Key, p =>
        {
            var copy = new Process(p.Key);
            foreach (var sub in p.Value.Subprocesses) copy.Subprocesses.Add(new Subprocess(sub.Amount, sub.Hash));
            return copy;
        });
        set
        {
            Global.Initialize();
            foreach (var (name, process) in value)
                foreach (var sub in process.Subprocesses) Global.AddProcess(name, sub.Amount, hashSource: sub.Hash);
        }
    }

    private ProcessesVariable Set(bool global) => global ? Global : Cards;
}

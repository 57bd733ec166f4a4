using Spades.Framework.Processes;

namespace Spades.Meta.Rewards;

/// <summary>
/// A copy of the global blocker set taken away for a while. Removals asked meanwhile are taken
/// off the copy the way the set itself takes them (oldest first), so that putting it back
/// restores only what is still running.
/// </summary>
internal sealed class KeptBlockers
{
    private readonly Dictionary<string, List<(int Amount, int Hash)>> _kept = new(StringComparer.Ordinal);

    public KeptBlockers(IReadOnlyDictionary<string, Process> processes)
    {
        foreach (var (name, process) in processes)
        {
            var subprocesses = process.Subprocesses.Select(s => (s.Amount, s.Hash)).ToList();
            if (subprocesses.Count > 0) _kept[name] = subprocesses;
        }
    }

    public IReadOnlyCollection<string> Names => _kept.Keys;

    public void Remove(string name, int count)
    {
        if (!_kept.TryGetValue(name, out var subprocesses)) return;
        while (count >= 1 && subprocesses.Count > 0)
        {
            var (amount, hash) = subprocesses[0];
            if (amount > count)
            {
                subprocesses[0] = (amount - count, hash);
                break;
            }
            subprocesses.RemoveAt(0);
            count -= amount;
        }
        if (subprocesses.Count == 0) _kept.Remove(name);
    }

    /// <summary>The current processes with what is left of the copy added back in front of each name's own.</summary>
    public Dictionary<string, Process> MergedWith(IReadOnlyDictionary<string, Process> current)
    {
        var merged = new Dictionary<string, Process>(StringComparer.Ordinal);
        foreach (var (name, subprocesses) in _kept)
        {
            var process = new Process(name);
            foreach (var (amount, hash) in subprocesses) process.Subprocesses.Add(new Subprocess(amount, hash));
            merged[name] = process;
        }
        foreach (var (name, process) in current)
        {
            if (!merged.TryGetValue(name, out var into)) merged[name] = into = new Process(name);
            foreach (var sub in process.Subprocesses) into.Subprocesses.Add(new Subprocess(sub.Amount, sub.Hash));
        }
        return merged;
    }
}

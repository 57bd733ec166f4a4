/*
 * Tracks running work by name, each name holding a queue of subprocesses with amounts. AddProcess
 * appends one and RemoveProcess consumes amounts from the oldest, while a scheduled expiry removes
 * a subprocess that is still listed. These three drop a name once its queue is empty, which keeps
 * IsEmpty true to its meaning, and then run the subscribed callbacks.
 */
using Spades.Framework.Events;
using Spades.Framework.Runtime;
using Spades.Platform.Logging;
using Spades.Platform.Timing;

namespace Spades.Framework.Processes;

/// <summary>
/// A set of named running processes (input blockers, loading steps); empty means idle. A process
/// given a predicted duration is dropped with a logged error when it outlives it.
/// </summary>
public sealed class ProcessesVariable
{
    private readonly Scheduler _scheduler;
    private readonly Dictionary<string, Process> _processes = new(StringComparer.Ordinal);
    private readonly List<Action> _onProcessesChanged = [];
    /// <summary>
    /// Not reset by Initialize, so an expiry scheduled before a clear does not match a later
    /// subprocess numbered from this counter.
    /// </summary>
    private int _hashCounter;

    /// <param name="whenToInitialize">Empties the set each time it is raised.</param>
    public ProcessesVariable(Scheduler scheduler, SimpleEvent? whenToInitialize = null)
    {
        _scheduler = scheduler;
        whenToInitialize?.Subscribe(Initialize);
    }

    public IReadOnlyDictionary<string, Process> Processes => _processes;

    public bool IsEmpty => _processes.Count == 0;

    public void Initialize() => _processes.Clear();

    public void Subscribe(Action callback) => _onProcessesChanged.Add(callback);

    public void Unsubscribe(Action callback) => _onProcessesChanged.Remove(callback);

    public void AddProcess(string name, int amount = 1, float? predictedDuration = null, object? hashSource = null)
    {
        var hash = hashSource?.GetHashCode() ?? _hashCounter++;
        if (!_processes.TryGetValue(name, out var process)) _processes[name] = process = new Process(name);
        process.Subprocesses.Add(new Subprocess(amount, hash));
        // The timer is not cancelled on removal; it looks the subprocess up by name and hash when
        // it fires, and does nothing if it is gone.
        if (predictedDuration is { } seconds) _scheduler.CallAfter(seconds, () => ExpireIfStillListed(name, hash), realTime: true);
        Changed();
    }

    public void RemoveProcess(string name, int amount = 1)
    {
        if (!_processes.TryGetValue(name, out var process)) return;
        var subprocesses = process.Subprocesses;
        // With amounts 2 and 3 queued, removing 4 takes the first entirely, then lowers the second
        // from 3 to 1. Any excess over the total is ignored.
        while (amount >= 1 && subprocesses.Count > 0)
        {
            var oldest = subprocesses[0];
            if (oldest.Amount > amount)
            {
                oldest.Amount -= amount;
                break;
            }
            subprocesses.RemoveAt(0);
            amount -= oldest.Amount;
        }
        if (subprocesses.Count == 0) _processes.Remove(name);
        Changed();
    }

    private void ExpireIfStillListed(string name, int hash)
    {
        if (!_processes.TryGetValue(name, out var process)) return;
        var index = process.Subprocesses.FindIndex(s => s.Hash == hash);
        if (index < 0) return;
        Log.Error(LogChannels.Core, "Process '" + name + "' still exists after its predicted duration and will be removed.");
        // The subprocess goes whole, whatever amount it has left; others under the same name stay.
        process.Subprocesses.RemoveAt(index);
        if (process.Subprocesses.Count == 0) _processes.Remove(name);
        Changed();
    }

    private void Changed()
    {
        // Iterates over a copy, since a callback may subscribe or unsubscribe, and changing the
        // list during the loop would throw.
        foreach (var callback in _onProcessesChanged.ToArray()) callback();
    }
}

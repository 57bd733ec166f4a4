using Spades.Platform.Logging;

namespace Spades.Platform.Threading;

/// <summary>
/// Brings work from other threads onto the main thread. <see cref="RunOnMain"/> may be called from
/// any thread; <see cref="Drain"/> runs once per frame in the input phase and runs, in arrival
/// order, what was queued before it started. What those actions queue runs in the next frame.
/// </summary>
public class MainThreadQueue
{
    private readonly object _gate = new();
    private readonly List<(SendOrPostCallback Callback, object? State)> _queued = [];
    private int _mainThreadId;

    public MainThreadQueue()
    {
        _mainThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>True on the thread that drains the queue (the one that built the queue until the first frame).</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == Volatile.Read(ref _mainThreadId);

    public int PendingCount
    {
        get { lock (_gate) return _queued.Count; }
    }

    public void RunOnMain(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Post(static state => ((Action)state!)(), action);
    }

    /// <summary>The allocation-free form, also used by the synchronization context.</summary>
    public void Post(SendOrPostCallback callback, object? state)
    {
        ArgumentNullException.ThrowIfNull(callback);
        lock (_gate) _queued.Add((callback, state));
    }

    /// <summary>Runs what was queued so far; call once per frame on the main thread.</summary>
    public void Drain()
    {
        Volatile.Write(ref _mainThreadId, Environment.CurrentManagedThreadId);
        (SendOrPostCallback Callback, object? State)[] batch;
        lock (_gate)
        {
            if (_queued.Count == 0) return;
            // A copy, so an action that drains again (a test pumping frames) can't disturb this batch.
            batch = [.. _queued];
            _queued.Clear();
        }
        foreach (var (callback, state) in batch)
        {
            try { callback(state); }
            catch (Exception e) { Log.Exception(LogChannels.Core, e, "Main-thread action failed"); }
        }
    }
}

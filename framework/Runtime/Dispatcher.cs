using Spades.Framework.Logging;
using Spades.Platform.Hosting;
using Spades.Platform.Logging;

namespace Spades.Framework.Runtime;

/// <summary>
/// Runs queued actions on the main thread at the start of the next frame, oldest first. Any thread
/// may queue; queueing from the main thread also waits for the next drain.
/// </summary>
public sealed class Dispatcher
{
    private readonly object _gate = new();
    private readonly Queue<Action> _queue = new();
    private readonly Func<bool>? _backKeyDown;

    /// <param name="backKeyDown">Whether the back key went down this frame; none on hosts without one.</param>
    public Dispatcher(Func<bool>? backKeyDown = null) => _backKeyDown = backKeyDown;

    /// <summary>Called after the drain in a frame where the back key went down.</summary>
    public Action? OnBackPressed { get; set; }

    public int PendingCount
    {
        get { lock (_gate) return _queue.Count; }
    }

    public void RunOnMain(Action action)
    {
        lock (_gate) _queue.Enqueue(action);
    }

    /// <summary>Registers the drain as the first work of every frame, so work queued during a frame runs in the next one.</summary>
    public void Attach(FrameLoop loop) => loop.Add(FramePhase.Input, Drain);

    public void Detach(FrameLoop loop) => loop.Remove(FramePhase.Input, Drain);

    /// <summary>
    /// Runs the actions queued before this drain began. Actions they queue wait for the next
    /// drain, so a subscriber that writes its own variable cannot spin the frame forever.
    /// </summary>
    public void Drain()
    {
        Action[] batch;
        lock (_gate)
        {
            batch = [.. _queue];
            _queue.Clear();
        }
        foreach (var action in batch)
        {
            try { action(); }
            catch (Exception e) { Log.Exception(LogChannels.Core, e, "Main-thread action failed"); }
        }
        if (OnBackPressed != null && _backKeyDown?.Invoke() == true) OnBackPressed();
    }
}

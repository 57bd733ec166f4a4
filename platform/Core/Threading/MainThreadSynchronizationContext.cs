namespace Spades.Platform.Threading;

/// <summary>
/// The main thread's synchronization context: an await that began on the main thread resumes
/// there, through the <see cref="MainThreadQueue"/>, in the next frame's input phase.
/// </summary>
public sealed class MainThreadSynchronizationContext : SynchronizationContext
{
    private readonly MainThreadQueue _queue;

    public MainThreadSynchronizationContext(MainThreadQueue queue)
    {
        _queue = queue;
    }

    /// <summary>Installs a context on the calling thread, which must be the main thread. Returns it.</summary>
    public static MainThreadSynchronizationContext Install(MainThreadQueue queue)
    {
        var context = new MainThreadSynchronizationContext(queue);
        SetSynchronizationContext(context);
        return context;
    }

    public override void Post(SendOrPostCallback d, object? state) => _queue.Post(d, state);

    /// <summary>Runs inline on the main thread; from another thread, queues and blocks until the next drain ran it.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (_queue.IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        _queue.Post(_ =>
        {
            try { d(state); }
            catch (Exception e) { failure = e; }
            finally { done.Set(); }
        }, null);
        done.Wait();
        if (failure != null) throw new AggregateException(failure);
    }

    public override SynchronizationContext CreateCopy() => this;
}

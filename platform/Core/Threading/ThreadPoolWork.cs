namespace Spades.Platform.Threading;

/// <summary>Runs work on the thread pool.</summary>
public sealed class ThreadPoolWork : IBackgroundWork
{
    public void Start(Action work) => ThreadPool.QueueUserWorkItem(static w => w(), work, preferLocal: false);
}

namespace Spades.Platform.Threading;

/// <summary>Runs work at once on the calling thread: the headless host's stand-in for worker threads.</summary>
public sealed class InlineWork : IBackgroundWork
{
    public void Start(Action work) => work();
}

namespace Spades.Platform.Threading;

/// <summary>
/// Where slow CPU work (painting art) runs: on worker threads in the window, at once on the
/// calling thread for the headless host, so tests stay deterministic. The work hands its result
/// back to the main thread itself, through the main-thread queue.
/// </summary>
public interface IBackgroundWork
{
    void Start(Action work);
}

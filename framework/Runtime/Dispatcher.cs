using Spades.Platform.Hosting;
using Spades.Platform.Threading;

namespace Spades.Framework.Runtime;

/// <summary>
/// The main-thread queue, with the hook that puts its drain first in every frame.
/// Work queued during a frame runs in the next one.
/// </summary>
public sealed class Dispatcher : MainThreadQueue
{
    public void Attach(FrameLoop loop) => loop.Add(FramePhase.Input, Drain);

    public void Detach(FrameLoop loop) => loop.Remove(FramePhase.Input, Drain);
}

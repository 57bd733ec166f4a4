using Spades.Platform.Hosting;

namespace Spades.Framework.Runtime;

/// <summary>
/// The platform's main-thread dispatcher, with the hook that puts its drain first in every frame.
/// Work queued during a frame runs in the next one.
/// </summary>
public sealed class Dispatcher : Spades.Platform.Threading.Dispatcher
{
    public void Attach(FrameLoop loop) => loop.Add(FramePhase.Input, Drain);

    public void Detach(FrameLoop loop) => loop.Remove(FramePhase.Input, Drain);
}

using Spades.Platform.Input;
using Spades.Platform.Timing;

namespace Spades.Platform.Hosting;

/// <summary>What the game needs of whatever runs it: the window, or the headless host of the tests.</summary>
public interface IGameHost : IAppLifecycle, IScreen
{
    FrameLoop Loop { get; }
    GameClock Clock { get; }
    IPointerInput Input { get; }
}

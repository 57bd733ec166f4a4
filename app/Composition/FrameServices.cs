using Spades.Framework.Bus;
using Spades.Framework.Http;
using Spades.Framework.Randomness;
using Spades.Framework.Runtime;
using Spades.Framework.Systems;
using Spades.Framework.Timers;
using Spades.Platform.Hosting;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;

namespace Spades.App.Composition;

/// <summary>
/// The services every other one runs on: the main-thread dispatcher, tweens, the scheduler, the
/// loading clock, the command bus, the shared HTTP client and the calendar clock.
/// </summary>
public sealed class FrameServices : IDisposable
{
    /// <param name="random">The game's random source; an unseeded one unless a test needs its draws repeatable.</param>
    /// <param name="wallClock">The calendar clock; the system's unless a test moves time by hand.</param>
    public FrameServices(IGameHost host, IRandomSource? random = null, IWallClock? wallClock = null)
    {
        var loop = host.Loop;
        Loop = loop;
        Clock = host.Clock;

        // Frame order: the dispatcher drains first, then tweens, then routines.
        Random = random ?? new SystemRandomSource();
        // Sounds and particles draw apart from the game, so a seeded game deals and plays the same whatever it shows or sounds.
        EffectsRandom = new SystemRandomSource();
        Dispatcher = new Dispatcher();
        Dispatcher.Attach(loop);
        Tweens = new TweenEngine(host.Clock, () => Random.Value);
        loop.Add(FramePhase.Tweens, Tweens.Update);
        Scheduler = new Scheduler(host.Clock);
        loop.Add(FramePhase.Routines, Scheduler.Update);
        LoadingTime = new LoadingTime(host.Clock);
        LoadingTime.Follow(host);
        Facade = new Facade();
        ApplicationEvents.Forward(host, Facade);
        Http = new HttpService(Dispatcher);
        WallClock = wallClock ?? new SystemWallClock();
    }

    public FrameLoop Loop { get; }
    public GameClock Clock { get; }
    public IRandomSource Random { get; }

    /// <summary>Draws of the sounds' variants and of particles; never the game's.</summary>
    public IRandomSource EffectsRandom { get; }
    public Dispatcher Dispatcher { get; }
    public TweenEngine Tweens { get; }
    public Scheduler Scheduler { get; }
    public LoadingTime LoadingTime { get; }
    public Facade Facade { get; }
    public HttpService Http { get; }
    public IWallClock WallClock { get; }

    public void Dispose() => Http.Dispose();
}

using Spades.Platform.Logging;
using Spades.Platform.Timing;

namespace Spades.Platform.Hosting;

/// <summary>
/// Runs one frame: advances the clock, then every phase in <see cref="FramePhase"/> order,
/// each phase's steps in the order they were added. A step that throws is logged and the frame
/// goes on, so one broken screen cannot freeze the game.
/// </summary>
public sealed class FrameLoop
{
    private readonly List<Action>[] _phases;

    public FrameLoop(GameClock clock)
    {
        Clock = clock;
        _phases = new List<Action>[Enum.GetValues<FramePhase>().Length];
        for (var i = 0; i < _phases.Length; i++) _phases[i] = [];
    }

    public GameClock Clock { get; }

    public void Add(FramePhase phase, Action step) => _phases[(int)phase].Add(step);

    public void Remove(FramePhase phase, Action step) => _phases[(int)phase].Remove(step);

    public void RunFrame(double realDelta)
    {
        Clock.Advance(realDelta);
        foreach (var phase in _phases)
        {
            // Copy: a step may add or remove steps while running.
            foreach (var step in phase.ToArray())
            {
                try { step(); }
                catch (Exception e) { Log.Exception(LogChannels.Core, e, "Frame step failed"); }
            }
        }
    }
}

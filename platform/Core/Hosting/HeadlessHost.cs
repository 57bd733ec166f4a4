using Spades.Platform.Input;
using Spades.Platform.Timing;

namespace Spades.Platform.Hosting;

/// <summary>
/// Runs the game's frame loop with no window and a manual clock, so a test can play a whole
/// match in milliseconds.
/// </summary>
public sealed class HeadlessHost : IGameHost
{
    public const double DefaultFrameSeconds = 1.0 / 60.0;

    public HeadlessHost(int width = 1080, int height = 1920)
    {
        Width = width;
        Height = height;
        Loop = new FrameLoop(new GameClock());
        Loop.Add(FramePhase.Input, Input.BeginFrame);
    }

    public FrameLoop Loop { get; }
    public GameClock Clock => Loop.Clock;
    public ScriptedPointerInput Input { get; } = new();
    IPointerInput IGameHost.Input => Input;

    public int Width { get; set; }
    public int Height { get; set; }
    public (float X, float Y, float Width, float Height) SafeArea => (0, 0, Width, Height);

    public event Action? Quitting;
    public event Action<bool>? PauseChanged;
    public event Action<bool>? FocusChanged;

    public void AdvanceFrames(int frames, double frameSeconds = DefaultFrameSeconds)
    {
        for (var i = 0; i < frames; i++) Loop.RunFrame(frameSeconds);
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void AdvanceSeconds(double seconds, double frameSeconds = DefaultFrameSeconds)
    {
        var frames = (int)Math.Ceiling(seconds / frameSeconds - 1e-9);
        AdvanceFrames(Math.Max(frames, 0), frameSeconds);
    }

    /// <summary>Runs frames until the condition holds; false when it never did within the limit.</summary>
    public bool AdvanceUntil(Func<bool> condition, double maxSeconds = 60, double frameSeconds = DefaultFrameSeconds)
    {
        var limit = (int)Math.Ceiling(maxSeconds / frameSeconds);
        for (var i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Loop.RunFrame(frameSeconds);
        }
        return condition();
    }

    public void RaisePause(bool paused) => PauseChanged?.Invoke(paused);
    public void RaiseFocus(bool focused) => FocusChanged?.Invoke(focused);
    public void RaiseQuit() => Quitting?.Invoke();
}

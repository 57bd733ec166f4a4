/*
 * Averages frames over windows of real time, so a changed game speed does not alter the reading.
 */
using System.Globalization;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Text;

namespace Spades.Debug.Menu.Actions;

/// <summary>Counts frames against real time and shows the rate twice a second.</summary>
public sealed class FrameRateCounter(TextLabel label) : Component
{
    public const double UpdateSeconds = 0.5;

    private int _frames;
    private double _elapsed;

    public double FramesPerSecond { get; private set; }

    protected override void Update(GameClock clock)
    {
        _frames++;
        _elapsed += clock.RealDelta;
        if (_elapsed < UpdateSeconds) return;
        // The measured time includes the last frame's overshoot: 31 frames in 0.52 seconds give
        // 59.6, shown as 60.
        FramesPerSecond = _frames / _elapsed;
        label.Text = "FPS: " + FramesPerSecond.ToString("0", CultureInfo.InvariantCulture);
        _frames = 0;
        _elapsed = 0;
    }
}

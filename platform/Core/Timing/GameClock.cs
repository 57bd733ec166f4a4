namespace Spades.Platform.Timing;

/// <summary>
/// The one clock of the frame loop. The host advances it by the real time of each frame; game time
/// runs at <see cref="TimeScale"/>, real time does not.
/// </summary>
public sealed class GameClock
{
    private float _timeScale = 1f;

    public long Frame { get; private set; }
    public double RealTime { get; private set; }
    public double GameTime { get; private set; }
    public double RealDelta { get; private set; }
    public double GameDelta { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    public void Advance(double realDelta)
    {
        if (realDelta < 0 || double.IsNaN(realDelta)) realDelta = 0;
        Frame++;
        RealDelta = realDelta;
        GameDelta = realDelta * _timeScale;
        RealTime += RealDelta;
        GameTime += GameDelta;
    }
}

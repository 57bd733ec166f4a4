namespace Spades.Framework.Runtime;

/// <summary>A running call of <see cref="FrameTimers"/>; stop it to cancel.</summary>
public sealed class TimerHandle
{
    internal TimerHandle(double due, double interval, Action action)
    {
        Due = due;
        Interval = interval;
        Action = action;
    }

    internal double Due { get; set; }
    internal double Interval { get; }
    internal Action Action { get; }

    public bool Stopped { get; private set; }

    public void Stop() => Stopped = true;
}

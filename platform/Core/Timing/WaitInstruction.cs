namespace Spades.Platform.Timing;

/// <summary>
/// What a routine yields to say how long it waits. Made through <see cref="Wait"/>; the scheduler
/// reads it once, at the yield, so one instance may be yielded again and again.
/// </summary>
public sealed class WaitInstruction
{
    internal WaitInstruction(WaitKind kind, double seconds = 0, Func<bool>? condition = null)
    {
        Kind = kind;
        Seconds = seconds;
        Condition = condition;
    }

    internal WaitKind Kind { get; }
    internal double Seconds { get; }
    internal Func<bool>? Condition { get; }
}

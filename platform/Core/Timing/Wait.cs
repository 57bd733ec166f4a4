namespace Spades.Platform.Timing;

/// <summary>
/// The yield instructions of a routine. Besides these a routine may yield <c>null</c> (one frame),
/// another routine (<see cref="System.Collections.IEnumerator"/>, run in place like a call), a
/// <see cref="RoutineHandle"/> (wait until it ends) or a <see cref="Task"/> (wait until it completes).
/// A wait whose end already holds at the yield costs no frame; only a frame wait always does.
/// </summary>
public static class Wait
{
    /// <summary>Resume in the next frame's routine pass.</summary>
    public static readonly WaitInstruction Frame = new(WaitKind.Frame);

    // Used by slow-update registrations: resume at the next slow pass.
    internal static readonly WaitInstruction SlowPass = new(WaitKind.SlowPass);

    /// <summary>Game time: runs at the clock's time scale, stands still at scale 0.</summary>
    public static WaitInstruction Seconds(double seconds) => new(WaitKind.GameSeconds, seconds);

    /// <summary>Real time: ignores the time scale.</summary>
    public static WaitInstruction RealSeconds(double seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Checked at the yield, then once per routine pass, until it returns true.</summary>
    public static WaitInstruction Until(Func<bool> condition) =>
        new(WaitKind.Until, condition: condition ?? throw new ArgumentNullException(nameof(condition)));

    /// <summary>Checked at the yield, then once per routine pass, until it returns false.</summary>
    public static WaitInstruction While(Func<bool> condition) =>
        new(WaitKind.While, condition: condition ?? throw new ArgumentNullException(nameof(condition)));
}

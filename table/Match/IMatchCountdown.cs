namespace Spades.Table.Match;

/// <summary>
/// The turn countdown of the online-looking tables as the bid popup and the round result drive
/// it. Until the timers exist the stand-in never runs.
/// </summary>
public interface IMatchCountdown
{
    bool IsRunning { get; }

    /// <summary>Runs for that many seconds, then calls the expiry.</summary>
    void StartWithInitialTime(float seconds, Action onExpired);

    void StopTimer();
}

/// <summary>The countdown of the tables that have none.</summary>
public sealed class NoCountdown : IMatchCountdown
{
    public bool IsRunning => false;

    public void StartWithInitialTime(float seconds, Action onExpired)
    {
    }

    public void StopTimer()
    {
    }
}

using Spades.Table.Seats;

namespace Spades.Table.Match;

/// <summary>
/// A screen countdown of the online-looking tables as the bid popup, the round result and the
/// no-connection popup drive it; a ring bound to it follows it as an <see cref="ICountdown"/>.
/// </summary>
public interface IMatchCountdown : ICountdown
{
    /// <summary>Runs for that many seconds, then calls the expiry.</summary>
    void StartWithInitialTime(float seconds, Action onExpired);

    void StopTimer();
}

/// <summary>The countdown of the tables that have none.</summary>
public sealed class NoCountdown : IMatchCountdown
{
    public bool IsRunning => false;

    public float Seconds => 0f;

    public float TotalSeconds => 0f;

    public event Action Updated
    {
        add { }
        remove { }
    }

    public event Action Stopped
    {
        add { }
        remove { }
    }

    public void StartWithInitialTime(float seconds, Action onExpired)
    {
    }

    public void StopTimer()
    {
    }
}

namespace Spades.Services.Ads;

/// <summary>
/// A stopwatch of real time since start-up, untouched by the game's time scale and pauses: how
/// long a full-screen ad has been on screen.
/// </summary>
public sealed class KR_Timer_Spades(Func<double> realTime)
{
    public bool InProgress { get; private set; }
    public bool Finished { get; private set; }
    public float StartedAt { get; private set; }
    public float EndedAt { get; private set; }

    /// <summary>Seconds of the run in progress, or of the finished one; 0 before any.</summary>
    public float TimePassed => InProgress ? Now - StartedAt : Finished ? EndedAt - StartedAt : 0f;

    /// <summary>Ends any run and begins a new one.</summary>
    public void Start()
    {
        Stop();
        InProgress = true;
        Finished = false;
        StartedAt = Now;
    }

    /// <summary>Ends the run in progress; a stopwatch that is not running keeps what it had, so it never reports time it did not count.</summary>
    public void Stop()
    {
        if (!InProgress) return;
        InProgress = false;
        Finished = true;
        EndedAt = Now;
    }

    public void Reset()
    {
        InProgress = false;
        Finished = false;
    }

    private float Now => (float)realTime();
}

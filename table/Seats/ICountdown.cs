namespace Spades.Table.Seats;

/// <summary>A running countdown in whole seconds that a timer ring can follow.</summary>
public interface ICountdown
{
    bool IsRunning { get; }
    float Seconds { get; }
    float TotalSeconds { get; }

    /// <summary>Raised every second while it runs.</summary>
    event Action Updated;

    event Action Stopped;
}

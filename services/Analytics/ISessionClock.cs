namespace Spades.Services.Analytics;

/// <summary>The clock that match start times are stamped with: real seconds since this process started.</summary>
public interface ISessionClock
{
    double SecondsSinceStart { get; }

    /// <summary>Wall-clock start of this process, whole seconds since 1970-01-01 00:00 UTC.</summary>
    long StartedAtUnixSeconds { get; }
}

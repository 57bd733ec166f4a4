using Spades.Platform.Timing;

namespace Spades.Services.Analytics;

/// <summary>The frame loop's real time, which starts at 0 with the process.</summary>
public sealed class SessionClock : ISessionClock
{
    private readonly GameClock _clock;

    public SessionClock(GameClock clock, long startedAtUnixSeconds)
    {
        _clock = clock;
        StartedAtUnixSeconds = startedAtUnixSeconds;
    }

    public double SecondsSinceStart => _clock.RealTime;

    public long StartedAtUnixSeconds { get; }
}

namespace Spades.Events.Tournaments;

/// <summary>The unit a developer time-offset control shifts.</summary>
public enum TournamentTimeUnit
{
    Days = 0,
    Hours = 1,
    Minutes = 2,
    Seconds = 3,
}

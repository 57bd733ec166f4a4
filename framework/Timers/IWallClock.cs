namespace Spades.Framework.Timers;

/// <summary>The calendar clock that saved timers are stamped against; tests pass a fixed one.</summary>
public interface IWallClock
{
    DateTime UtcNow { get; }

    DateTime LocalNow { get; }
}

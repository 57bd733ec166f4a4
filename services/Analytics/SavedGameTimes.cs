using Spades.Engine.Model;

namespace Spades.Services.Analytics;

/// <summary>
/// A board saved by an earlier process carries start times of that process's clock, which mean
/// nothing to this one. Rebasing keeps the game time of the rounds already finished (the gap
/// between game and round start); the part of the current round played before the restart is
/// not in the save and is lost.
/// </summary>
public static class SavedGameTimes
{
    public static bool IsFromEarlierProcess(BoardData board, ISessionClock clock) =>
        board.GameSaveTimestamp < clock.StartedAtUnixSeconds;

    /// <summary>Rebases the start times onto this process's clock when the board was saved by an earlier one.</summary>
    public static void RebaseIfFromEarlierProcess(BoardData board, ISessionClock clock)
    {
        if (!IsFromEarlierProcess(board, clock)) return;
        var earlierRounds = Math.Max(0f, board.RoundStartTime - board.GameStartTime);
        var now = (float)clock.SecondsSinceStart;
        board.RoundStartTime = now;
        board.GameStartTime = now - earlierRounds;
    }

    /// <summary>Whole seconds since the start time, fraction dropped; never negative.</summary>
    public static long SecondsSince(float startTime, ISessionClock clock) =>
        Math.Max(0L, (long)Math.Floor(clock.SecondsSinceStart - startTime));
}

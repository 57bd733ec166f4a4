/*
 * Supplies settable values for an IAnalyticsContext, so a test can rely on the defaults or
 * overwrite just the ones it checks; no value is derived from another, so changing one leaves the
 * rest as they were.
 */
using Spades.Services.Analytics;

namespace Spades.Services.Tests.Support;

public sealed class FakeAnalyticsContext : IAnalyticsContext
{
    public int PlayerLevel { get; set; } = 7;
    public int TotalXp { get; set; } = 1234;
    /// <summary>
    /// Lies above int.MaxValue (2,147,483,647), so code that narrows the balance to an int would
    /// change it.
    /// </summary>
    public long SpadesBalance { get; set; } = 5_000_000_000;
    public long TotalSpadesEarned { get; set; } = 98765;
    public int PlayingLeague { get; set; } = 3;
    public int PlayingRoom { get; set; } = 1;
    public string ThemeBackgroundId { get; set; } = "bg_green";
    public string ThemeCardBackId { get; set; } = "back_red";
    public string ThemeCardFaceId { get; set; } = "face_classic";
    public bool EmotesEnabled { get; set; } = true;
    public int AllTimeRoundsPlayed { get; set; } = 40;
    public int AllTimeRoundsWon { get; set; } = 22;
    public int AllTimeGamesPlayed { get; set; } = 9;
    public int AllTimeGamesWon { get; set; } = 4;
    public int AllTimeDealsStarted { get; set; }
    public int AllTimeDealsCompleted { get; set; }
    public int AllTimeGamesCompleted { get; set; }
}

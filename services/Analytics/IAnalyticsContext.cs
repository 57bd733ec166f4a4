namespace Spades.Services.Analytics;

/// <summary>
/// What the analytics events read of the player's progress, economy, themes and settings. Those
/// services live above this layer, so the composition root answers for them.
/// </summary>
public interface IAnalyticsContext
{
    int PlayerLevel { get; }
    int TotalXp { get; }
    long SpadesBalance { get; }
    /// <summary>All spades ever earned, fraction dropped.</summary>
    long TotalSpadesEarned { get; }

    /// <summary>Id of the league last played; kept outside league games.</summary>
    int PlayingLeague { get; }
    /// <summary>Room index (0-based) of the league last played.</summary>
    int PlayingRoom { get; }

    string ThemeBackgroundId { get; }
    string ThemeCardBackId { get; }
    string ThemeCardFaceId { get; }

    bool EmotesEnabled { get; }

    int AllTimeRoundsPlayed { get; }
    int AllTimeRoundsWon { get; }
    int AllTimeGamesPlayed { get; }
    int AllTimeGamesWon { get; }
    int AllTimeDealsStarted { get; }
    int AllTimeDealsCompleted { get; }
    int AllTimeGamesCompleted { get; }
}

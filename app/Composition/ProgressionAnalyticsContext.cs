using Spades.Frontend.Settings;
using Spades.Services.Analytics;

namespace Spades.App.Composition;

/// <summary>
/// What analytics reads of the player, answered from the progression services and the settings at
/// the moment of each event. Lifetime spades and the theme ids come from their own services once
/// those join; until then they read as none.
/// </summary>
public sealed class ProgressionAnalyticsContext(Progression progression, PlayerSettings settings) : IAnalyticsContext
{
    /// <summary>All spades ever earned, fraction dropped.</summary>
    public Func<long> TotalSpadesEarnedSource { get; init; } = () => 0;

    /// <summary>The chosen background, card back and card face ids.</summary>
    public Func<(string Background, string CardBack, string CardFace)> ThemeIds { get; init; } = () => ("", "", "");

    public int PlayerLevel => progression.XpHandler.Level;
    public int TotalXp => progression.XpHandler.TotalXP;
    public long SpadesBalance => progression.Currencies.Spades;
    public long TotalSpadesEarned => TotalSpadesEarnedSource();

    public int PlayingLeague => progression.LeaguesHandler.PlayingLeague;
    public int PlayingRoom => progression.LeaguesHandler.PlayingRoom;

    public string ThemeBackgroundId => ThemeIds().Background;
    public string ThemeCardBackId => ThemeIds().CardBack;
    public string ThemeCardFaceId => ThemeIds().CardFace;

    public bool EmotesEnabled => settings.EmotesTauntsVariable.Value;

    public int AllTimeRoundsPlayed => progression.Stats.Value.AllTimeRoundsPlayed;
    public int AllTimeRoundsWon => progression.Stats.Value.AllTimeRoundsWon;
    public int AllTimeGamesPlayed => progression.Stats.Value.AllTimeGamesPlayed;
    public int AllTimeGamesWon => progression.Stats.Value.AllTimeGamesWon;
    public int AllTimeDealsStarted => progression.Stats.Value.AllTimeDealsStarted;
    public int AllTimeDealsCompleted => progression.Stats.Value.AllTimeDealsCompleted;
    public int AllTimeGamesCompleted => progression.Stats.Value.AllTimeGamesCompleted;
}

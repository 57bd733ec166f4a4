/*
 * Fills a bar with the score's share of the target at index 0, recomputed on each view update.
 */
using Spades.Platform.Ui.Components;

namespace Spades.Events.Tournaments.Screens;

/// <summary>The qualification's progress towards its target.</summary>
public class UI_InQualificationsScoreBar(TournamentsSystem tournamentsSystem, Image fill) : UI_TournamentProgressBarElement(tournamentsSystem, fill)
{
    /// <summary>
    /// A target of zero or less counts as met, which also avoids dividing by zero; 30 of 120 gives
    /// 0.25.
    /// </summary>
    public static float FillOf(int score, int target) => target <= 0 ? 1f : Math.Clamp(score / (float)target, 0f, 1f);

    protected override void UpdateView() => SetFill(FillOf(TournamentsSystem.Score, TournamentsSystem.TargetScore(0)));
}

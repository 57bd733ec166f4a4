/*
 * Adds three steps to the inherited walk-through, using its Step, Show, Hide and saved flags. Each
 * update lets the base act first, then starts a step if the stage fits, its flag is unset and no
 * other step is on show. StillDue and PlayPressed handle the added keys and pass the rest to the
 * base.
 */
using Spades.Framework.Events;
using Spades.Framework.UI.Tutorials;
using Spades.Frontend.Tutorials;
using Spades.Platform.Timing;

namespace Spades.Events.Tournaments.Screens;

/// <summary>
/// The game's tournament tutorials on top of the qualification walk-through, each shown once: the
/// qualified note once its popup was seen, and the two quarter-final steps.
/// </summary>
public sealed class UI_TournamentTutorialTournamentScreen_Spades(TournamentsSystem tournamentsSystem, TournamentTutorialDataVariable tutorialData,
    TournamentTutorialTargets targets, TutorialHelperEvents helper, HighlightObjectEvent highlight, SimpleEvent deactivateHighlight,
    Func<string, string> localize, Scheduler scheduler, float transitionSeconds)
    : UI_TournamentTutorialTournamentScreen(tournamentsSystem, tutorialData, targets, helper, highlight, deactivateHighlight, localize, scheduler,
        transitionSeconds)
{
    public const float StepDelay = 0.3f;

    protected override void UpdateView()
    {
        // Runs first because it takes down a step whose stage has passed; that empties Step, so a
        // new step can start in this same update.
        base.UpdateView();
        var system = TournamentsSystem;
        switch (system.TournamentState)
        {
            case TournamentState.Qualified when !Data.TutorialQualifiedShown && system.Data.ResultPopupShown && Step == "":
                Save(d => d.TutorialQualifiedShown = true);
                Show("tournament_tutorial_6", [Targets.QualifiedPoint], null, default, Hide);
                break;
            case TournamentState.InRound or TournamentState.FirstRoundUnlock when system.CurrentRound == 1 && !Data.TutorialQuarterFinalsShown && Step == "":
                // Saved before showing, so an update during the pause between the two steps, when
                // Step is empty, cannot start the first one again.
                Save(d => d.TutorialQuarterFinalsShown = true);
                Show("tournament_tutorial_7", Targets.QuarterFinals, [system.MatchesPerRound(1)], default, () =>
                {
                    Hide();
                    // The base keeps this delay's handle and stops it on deactivation, so the
                    // second step does not appear on a closed screen.
                    Delay(StepDelay, () => Show("tournament_tutorial_8", Targets.QuarterFinalsPlay, null, default, Hide, clickable: true));
                });
                break;
        }
    }

    /// <summary>
    /// The base's UpdateView calls this override; without these keys its default of false would
    /// hide the added steps at the next update.
    /// </summary>
    protected override bool StillDue(string step) => step switch
    {
        "tournament_tutorial_6" => TournamentsSystem.TournamentState == TournamentState.Qualified,
        "tournament_tutorial_7" or "tournament_tutorial_8" =>
            TournamentsSystem.CurrentRound == 1 && TournamentsSystem.TournamentState is TournamentState.InRound or TournamentState.FirstRoundUnlock,
        _ => base.StillDue(step),
    };

    public override void PlayPressed()
    {
        if (Step == "tournament_tutorial_8") Hide();
        else base.PlayPressed();
    }
}

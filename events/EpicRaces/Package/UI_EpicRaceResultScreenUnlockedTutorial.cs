/*
 * Points a player with an unopened running race to the home button of the game-over screen.
 * Activation checks CanShow once and schedules the highlight and hand; pressing the button or
 * leaving the screen takes them away through Hide. IsShowing is true only while they are up.
 */
using System.Numerics;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Framework.UI.Tutorials;
using Spades.Frontend.Tutorials;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.EpicRaces.Package;

/// <summary>
/// On the game-over screen of a player who has a race running but never opened its screen: the
/// home button is lifted with the hand on it until it is pressed.
/// </summary>
public sealed class UI_EpicRaceResultScreenUnlockedTutorial(EpicRacesSystem epicRacesSystem, HighlightObjectEvent highlight, SimpleEvent removeHighlight,
    TutorialHelperEvents helper, Node homeButtonRectTransform, Button homeButton, Scheduler scheduler, float transitionSeconds) : UIBehaviour_Component
{
    /// <summary>
    /// Kept so that Deactivated can cancel a hint that has not appeared yet.
    /// </summary>
    private RoutineHandle? _show;

    public Vector2 HandDirection { get; init; } = -Vector2.UnitY;

    public bool IsShowing { get; private set; }

    public bool CanShow => !epicRacesSystem.Data.EpicRaceScreenOpened && epicRacesSystem.EpicRaceState == EpicRaceState.InProgress
        && !epicRacesSystem.IsLoading;

    protected override void Activated()
    {
        base.Activated();
        if (!CanShow) return;
        Subscriptions.Add(() => homeButton.Clicked += Hide, () => homeButton.Clicked -= Hide);
        // Waits a tenth of a second beyond the transition, so the button has come to rest before
        // the hand is placed.
        _show = scheduler.CallAfter(transitionSeconds + 0.1, () =>
        {
            IsShowing = true;
            highlight.Invoke([homeButtonRectTransform], null, true, null, false, true);
            helper.ShowHandHelper.Invoke([homeButtonRectTransform], Vector2.Zero, HandDirection, 1f);
        });
    }

    protected override void Deactivated()
    {
        // The pending call is stopped before hiding; otherwise it could still raise the highlight
        // over the next screen.
        _show?.Stop();
        Hide();
        base.Deactivated();
    }

    private void Hide()
    {
        if (!IsShowing) return;
        IsShowing = false;
        helper.HideHandHelper.Invoke();
        removeHighlight.Invoke();
    }
}

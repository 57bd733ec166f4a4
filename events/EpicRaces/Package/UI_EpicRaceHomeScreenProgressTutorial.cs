/*
 * Shows a one-time hint on home that leads the player from unseen race progress to the race
 * button. The home trigger calls TryShow, which checks CanShow, uses up the saved flag, subscribes
 * End to the button and schedules the helper, highlight and hand. End undoes this on the press.
 * IsShowing ties the delayed callback and End together, so whichever runs later can tell what
 * state the hint is in.
 */
using Spades.Framework.Events;
using Spades.Framework.UI.Tutorials;
using Spades.Framework.Variables;
using Spades.Frontend.Home;
using Spades.Frontend.Tutorials;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.EpicRaces.Package;

/// <summary>
/// Once per install, the first time home opens with race nodes the track has not shown yet: the
/// helper points at the races tile and its button; pressing the button takes it away.
/// </summary>
public sealed class UI_EpicRaceHomeScreenProgressTutorial(EpicRacesSystem epicRacesSystem, BoolVariable epicRaceTutorialProgress,
    TutorialHelperEvents helper, HighlightObjectEvent highlight, SimpleEvent removeHighlight, Func<string, string> localize,
    UI_EpicRaceButtonHome epicRaceButtonHome, Node epicRaceButtonContainer, Func<System.Numerics.Vector3> helperPosition, Scheduler scheduler) : IHomeTrigger
{
    public const string TextKey = "epic_race_progress_tutorial";
    public const double ShowDelay = 0.5;

    public bool IsShowing { get; private set; }

    /// <summary>
    /// A null or empty score list fails the pattern and gives false; entry 0 is compared with the
    /// player's current nodes, so shown 3 against 5 now qualifies.
    /// </summary>
    public bool CanShow =>
        !epicRacesSystem.IsLoading && epicRacesSystem.EpicRaceState == EpicRaceState.InProgress && !epicRaceTutorialProgress.Value
        && epicRacesSystem.Data.PlayersLastDisplayedScores is { Length: > 0 } shown && shown[0] != epicRacesSystem.PlayerNodes;

    public bool TryShow()
    {
        if (!CanShow || !epicRaceButtonContainer.ActiveInHierarchy) return false;
        // Spent when the hint is scheduled, not when it appears, so a press during the delay also
        // uses it up.
        epicRaceTutorialProgress.Value = true;
        IsShowing = true;
        epicRaceButtonHome.OnButtonClicked += End;
        // Home's opening fades in first.
        scheduler.CallAfter(ShowDelay, () =>
        {
            // End may have run within the half second; without this check the highlight would
            // appear after its removal.
            if (!IsShowing) return;
            helper.ShowHelper.Invoke(new TutorialHelperMainData(localize(TextKey), helperPosition()), new TutorialHelperCharacterData(CharacterType.Welcome));
            highlight.Invoke([epicRaceButtonContainer], null, true, null, false, true);
            helper.ShowHandHelper.Invoke([epicRaceButtonHome.Node], System.Numerics.Vector2.Zero, System.Numerics.Vector2.UnitY, 1f);
        });
        return true;
    }

    public void End()
    {
        epicRaceButtonHome.OnButtonClicked -= End;
        if (!IsShowing) return;
        IsShowing = false;
        removeHighlight.Invoke();
        helper.HideHelper.Invoke();
        helper.HideHandHelper.Invoke();
    }
}

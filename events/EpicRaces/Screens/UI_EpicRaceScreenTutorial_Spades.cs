/*
 * Guides the player through the race screen with one routine that waits on taps, the booster and
 * the racers' movement. Activated starts Run only during a race in progress and while
 * tutorialShown is false. Run takes the first three steps through Show, which returns on a tap,
 * then handles the booster step itself because that one ends on the booster's own signals. Once
 * the racers have moved it raises showHomeTutorial and leaves the screen. Deactivated can cut the
 * routine short, so it also clears the helpers, the highlight and the input blocks.
 */
using System.Collections;
using System.Numerics;
using Spades.Framework.UI;
using Spades.Framework.UI.Tutorials;
using Spades.Framework.Variables;
using Spades.Frontend.Tutorials;
using Spades.Match.Input;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>The tutorial's targets on the race screen.</summary>
public sealed record EpicRaceTutorialTargets(Node Track, Node Standings, Node Booster, Node Screen);

/// <summary>
/// The race screen's first-visit tutorial: the track, the standings, the laps, then the booster,
/// which spins for free this once. From its first step the race counts the player's games.
/// </summary>
public sealed class UI_EpicRaceScreenTutorial_Spades(EpicRacesSystem race, EpicRaceBooster booster, UI_EpicRaceTrackPlayers racers,
    EpicRaceTutorialTargets targets, HighlightObjectEvent highlight, Framework.Events.SimpleEvent removeHighlight, TutorialHelperEvents helper,
    InputsHandler inputs, UISystem uiSystem, Scheduler scheduler, BoolVariable tutorialShown, BoolVariable showHomeTutorial,
    Func<string, string> localize) : UIBehaviour_Component
{
    public const string WaitForTutorial = "wait_for_epic_race_tutorial";
    public const float BoosterMaskRadius = 150f;
    /// <summary>
    /// Measured in the booster node's own space, so the hole's centre sits 25 units below the
    /// node's origin.
    /// </summary>
    public const float BoosterMaskDrop = 25f;
    public const double StartDelay = 0.3;

    /// <summary>The helper's heights for the four steps, in canvas units from the middle.</summary>
    public static readonly float[] AnchorY = [-560f, 230f, -560f, 420f];

    private RoutineHandle? _routine;
    /// <summary>
    /// Raised by the helper, the highlight or Tap, and lowered by Show as each step begins.
    /// </summary>
    private bool _tapped;

    /// <summary>
    /// Zero until the first step, 1 to 4 during the steps, and 5 once the racers have finished
    /// moving after the booster.
    /// </summary>
    public int Step { get; private set; }

    public bool IsRunning => _routine is { IsRunning: true };

    protected override void Activated()
    {
        base.Activated();
        if (tutorialShown.Value || race.EpicRaceState != EpicRaceState.InProgress) return;
        _routine = scheduler.Start(Run());
    }

    protected override void Deactivated()
    {
        // A finished routine has already cleaned up after itself. One stopped midway may have been
        // in either blocked stretch, so both blocker names are released.
        if (IsRunning)
        {
            _routine!.Stop();
            Hide();
            inputs.RemoveBlockerProcess(true, WaitForTutorial, InputsHandler.RemoveWhole);
            inputs.RemoveBlockerProcess(true, InputsHandler.WaitForPlayerAfterBoosterTutorial, InputsHandler.RemoveWhole);
        }
        base.Deactivated();
    }

    private IEnumerator Run()
    {
        inputs.AddBlockerProcess(true, WaitForTutorial);
        yield return Wait.Seconds(StartDelay);
        inputs.RemoveBlockerProcess(true, WaitForTutorial, InputsHandler.RemoveWhole);

        // Recorded before the first step, so leaving midway does not start the tutorial again on
        // the next visit.
        race.Data.EpicRaceScreenOpened = true;
        race.SaveData();
        tutorialShown.Value = true;
        booster.TutorialMode = true;

        // The looping marker belongs to the first step only; stopping it puts the marker back on
        // its node before the standings are shown.
        racers.StartTutorialAnimation();
        yield return Show(1, "epic_race_info1", targets.Track, CharacterType.Welcome, extraPadding: true);
        racers.StopTutorialAnimation();
        yield return Show(2, "epic_race_info3", targets.Standings, CharacterType.Welcome, extraPadding: true);
        yield return Show(3, "epic_race_info4", targets.Track, CharacterType.Intro, characterAt: new Vector2(-100, -200));

        // The booster: lifted through a round hole, with the hand on it, until it is pressed.
        Step = 4;
        // Subscribed before the booster is offered, so its use cannot be missed. The named local
        // function lets the same handler be removed afterwards.
        var used = false;
        void OnUsed() => used = true;
        booster.OnBoosterUsed += OnUsed;
        helper.HideHandHelper.Invoke();
        // The mascot stands at the panel's right end: the text keeps clear of it.
        helper.ShowHelper.Invoke(new TutorialHelperMainData(localize("epic_race_info5"), new Vector3(0, AnchorY[3], 0), null, ExtraPadding: true),
            new TutorialHelperCharacterData(CharacterType.Welcome));
        var centre = targets.Booster.TransformPoint(new Vector3(0, -BoosterMaskDrop, 0));
        highlight.Invoke(new HighlightData([targets.Booster], null, true).AddMasks([new HighlightMaskDataCircle(centre, BoosterMaskRadius)]));
        helper.ShowHandHelper.Invoke([targets.Booster], Vector2.Zero, Vector2.UnitY, 1f);
        // The guide goes as soon as tutorial mode is off, without waiting for OnBoosterUsed, which
        // may come later; the next wait covers that.
        yield return Wait.Until(() => !booster.TutorialMode);
        helper.HideHelper.Invoke();
        helper.HideHandHelper.Invoke();
        removeHighlight.Invoke();
        yield return Wait.Until(() => used);
        booster.OnBoosterUsed -= OnUsed;

        inputs.AddBlockerProcess(true, InputsHandler.WaitForPlayerAfterBoosterTutorial);
        // Waits for the run to start and then to end; the second wait alone would pass at once if
        // the racers had not yet set off.
        yield return Wait.Until(() => racers.AnimationIsPlaying);
        yield return Wait.Until(() => !racers.AnimationIsPlaying);
        yield return Wait.Seconds(0.25);
        // Set before going back, so the value is already in place when the race screen is left.
        showHomeTutorial.Value = true;
        Step = 5;
        uiSystem.OnBack_Screen();
        yield return Wait.Seconds(0.3);
        inputs.RemoveBlockerProcess(true, InputsHandler.WaitForPlayerAfterBoosterTutorial, InputsHandler.RemoveWhole);
    }

    /// <summary>
    /// Runs one tap-driven step and leaves the helper up for the next one to replace, removing only
    /// the highlight. Steps count from 1, so step 2 takes AnchorY[1], 230. Without characterAt the
    /// character is marked as not repositioned.
    /// </summary>
    private IEnumerator Show(int step, string key, Node target, CharacterType character, bool extraPadding = false, Vector2? characterAt = null)
    {
        Step = step;
        _tapped = false;
        helper.ShowHelper.Invoke(new TutorialHelperMainData(localize(key), new Vector3(0, AnchorY[step - 1], 0), null, extraPadding, () => _tapped = true),
            new TutorialHelperCharacterData(character, characterAt ?? default, Repositioned: characterAt is not null));
        highlight.Invoke([target], () => _tapped = true, false, null, false, true);
        yield return Wait.Until(() => _tapped);
        removeHighlight.Invoke();
    }

    /// <summary>A tap on the fader or the panel moves the tutorial on.</summary>
    public void Tap() => _tapped = true;

    /// <summary>
    /// Undoes what any step may have put up, since the routine can be stopped at whichever one it
    /// had reached.
    /// </summary>
    private void Hide()
    {
        racers.StopTutorialAnimation();
        helper.HideHelper.Invoke();
        helper.HideHandHelper.Invoke();
        removeHighlight.Invoke();
    }
}

using System.Globalization;
using System.Numerics;
using Spades.Framework.Events;
using Spades.Framework.UI.Tutorials;
using Spades.Frontend.Tutorials;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.Tournaments.Screens;

/// <summary>
/// The tournament screen's qualification walk-through, shown once on a fresh stage: the helper
/// alone, then the qualify button, the points to reach, the clock and the play button. A step
/// leaves with its stage.
/// </summary>
public class UI_TournamentTutorialTournamentScreen(TournamentsSystem tournamentsSystem, TournamentTutorialDataVariable tutorialData,
    TournamentTutorialTargets targets, TutorialHelperEvents helper, HighlightObjectEvent highlight, SimpleEvent deactivateHighlight,
    Func<string, string> localize, Scheduler scheduler, float transitionSeconds) : UI_TournamentVisualElement(tournamentsSystem)
{
    private RoutineHandle? _delayed;
    private bool _qualifyStepShown;

    /// <summary>The step on show ("" with none), for the tests and the screen's back key.</summary>
    public string Step { get; private set; } = "";

    protected TournamentTutorialData Data => tutorialData.Value;
    protected TournamentTutorialTargets Targets => targets;
    protected Scheduler Scheduler => scheduler;

    protected override void Activated()
    {
        base.Activated();
        _delayed?.Stop();
        _delayed = scheduler.CallAfter(transitionSeconds, TryUpdateView);
    }

    protected override void Deactivated()
    {
        _delayed?.Stop();
        if (Step != "") Hide();
        base.Deactivated();
    }

    protected override void UpdateView()
    {
        var system = TournamentsSystem;
        if (Step != "" && !StillDue(Step)) Hide();
        switch (system.TournamentState)
        {
            case TournamentState.Unlocked when !Data.TutorialUnlockedShown && Step == "":
                Save(d => d.TutorialUnlockedShown = true);
                Show("intro", [targets.Qualifications], null, Vector2.Zero, () => Show("tournament_tutorial_2", [targets.QualifyButton], null, default, null, clickable: true));
                break;
            case TournamentState.InQualifications when Step == "tournament_tutorial_2" && !_qualifyStepShown:
                _qualifyStepShown = true;
                Show("tournament_tutorial_3", [targets.ReachPoints], [system.TargetScore(0)], default,
                    () => Show("tournament_tutorial_4", [targets.Timer], null, default,
                        () => Show("tournament_tutorial_5", [targets.QualificationsPlay], [system.MatchesPerRound(0), system.TargetScore(0)], default, null,
                            clickable: true)));
                break;
        }
    }

    /// <summary>Whether a step still fits the stage; one that does not is taken down.</summary>
    protected virtual bool StillDue(string step) => step switch
    {
        "intro" or "tournament_tutorial_2" => TournamentsSystem.TournamentState is TournamentState.Unlocked or TournamentState.InQualifications,
        "tournament_tutorial_3" or "tournament_tutorial_4" or "tournament_tutorial_5" => TournamentsSystem.TournamentState == TournamentState.InQualifications,
        _ => false,
    };

    /// <summary>Called when a highlighted play button was pressed: the walk-through's last step ends.</summary>
    public virtual void PlayPressed()
    {
        if (Step == "tournament_tutorial_5") Hide();
    }

    public void Hide()
    {
        Step = "";
        deactivateHighlight.Invoke();
        helper.HideHelper.Invoke();
    }

    protected void Delay(float seconds, Action then) => _delayed = scheduler.CallAfter(seconds, then);

    protected void Save(Action<TournamentTutorialData> mark)
    {
        mark(Data);
        tutorialData.ForceSerialize();
    }

    // One step: the highlight over its objects, the helper's text beside the first; a fader click runs next.
    protected void Show(string key, IReadOnlyList<Node> objects, object[]? values, Vector2 characterPosition, Action? next, bool clickable = false)
    {
        Step = key;
        deactivateHighlight.Invoke();
        var shown = objects.Where(o => o.ActiveInHierarchy).ToList();
        highlight.Invoke(shown, next, clickable, null, false, true);
        // The intro shows the mascot alone; the others explain the object they point at.
        var text = key == "intro" ? "" : string.Format(CultureInfo.CurrentCulture, localize(key), values ?? []);
        var y = shown.Count > 0 ? PanelY(shown[0]) : 0f;
        // A tap on the panel itself moves on as a tap on the fader does.
        helper.ShowHelper.Invoke(new TutorialHelperMainData(text, new Vector3(0, y, 0), OnClicked: next),
            new TutorialHelperCharacterData(key == "intro" ? CharacterType.Welcome : CharacterType.Intro, characterPosition));
    }

    // Above the object's middle, or below it when it sits in the upper half.
    private float PanelY(Node target)
    {
        var corners = target.GetWorldCorners();
        var middle = corners.Aggregate(Vector3.Zero, (sum, c) => sum + c) / corners.Length;
        var screen = Node.GetComponentInParent<Platform.Ui.Canvases.Canvas>()?.Node ?? Node;
        var local = screen.InverseTransformPoint(middle);
        var offset = local.Y > 0 ? -420f : 420f;
        return local.Y - screen.Rect.Center.Y + offset;
    }
}

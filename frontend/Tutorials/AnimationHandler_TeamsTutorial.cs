using System.Collections;
using System.Globalization;
using System.Numerics;
using Spades.Framework.Audio;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Framework.UI.Tutorials;
using Spades.Match.Input;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Tweening;

namespace Spades.Frontend.Tutorials;

/// <summary>
/// After the first deal: two captioned steps, the player's team and then the opponents, each
/// lifting its seats above a dimmed table with the mascot and tooltips, each ended by a tap. The
/// player's cards stay untouchable meanwhile; marks teams completed, which the round waits for.
/// </summary>
public sealed class AnimationHandler_TeamsTutorial : UIBehaviour_Component
{
    public const int StepsCount = 2;
    public const string StepTextKey = "teams_tutorial_step_{0}";
    public const float TooltipSeconds = 0.3f;
    public const float BetweenStepsSeconds = 0.3f;

    private readonly TutorialsHandler _tutorialsHandler;
    private readonly InputsHandler _inputsHandler;
    private readonly Scheduler _scheduler;
    private readonly TweenEngine _tweens;
    private readonly Func<string, string> _localize;
    private RoutineHandle? _routine;
    private bool _shouldSkip;

    public AnimationHandler_TeamsTutorial(TutorialsHandler tutorialsHandler, InputsHandler inputsHandler, Scheduler scheduler,
        TweenEngine tweens, Func<string, string> localize)
    {
        _tutorialsHandler = tutorialsHandler;
        _inputsHandler = inputsHandler;
        _scheduler = scheduler;
        _tweens = tweens;
        _localize = localize;
    }

    /// <summary>The message's anchored position in each step; only its y is used by the helper panel.</summary>
    public required IReadOnlyList<Vector2> MessagePositions { get; init; }

    /// <summary>The mascot's scale in each step.</summary>
    public required IReadOnlyList<Vector2> CharacterScale { get; init; }

    public IReadOnlyList<AudioData> StepsSound { get; init; } = [];
    public required IReadOnlyList<Node> Step1Views { get; init; }
    public required IReadOnlyList<Node> Step2Views { get; init; }
    public required IReadOnlyList<Node> Step1Tooltips { get; init; }
    public required IReadOnlyList<Node> Step2Tooltips { get; init; }

    /// <summary>The helper panel that carries the step's text and the mascot.</summary>
    public required UI_TutorialHelper Helper { get; init; }

    public required TutorialHelperEvents HelperEvents { get; init; }

    /// <summary>
    /// The mascot's pose in the message: one that peeks over the top-left corner, so that the
    /// second step's mirrored scale moves it to the top-right one (the welcoming pose stands
    /// beside the panel and would be mirrored off the screen).
    /// </summary>
    public CharacterType Character { get; init; } = CharacterType.Intro;

    /// <summary>Where the mascot peeks over the message's top edge, from its top-left corner.</summary>
    public Vector2 CharacterPosition { get; init; } = DefaultCharacterPosition;

    /// <summary>Far enough in from the panel's corner that the mascot stays inside a portrait window.</summary>
    public static readonly Vector2 DefaultCharacterPosition = new(150, 110);

    public required Button TapToSkipView { get; init; }
    public required HighlightObjectEvent OnHighlightObjectEvent { get; init; }
    public required SimpleEvent OnDeactivateHighlightEvent { get; init; }
    public required SimpleEvent OnCardsDealCompletedEvent { get; init; }
    public required SimpleEvent GameRestoredEvent { get; init; }

    public bool IsRunning => _routine is { IsRunning: true };

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.On(OnCardsDealCompletedEvent, Process);
        Subscriptions.On(GameRestoredEvent, Process);
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        // Leaving the table mid-way: the tutorial shows again in the next match.
        _routine?.Stop();
        _routine = null;
    }

    public void Process()
    {
        if (_tutorialsHandler.IsCompleted(TutorialType.teams) || IsRunning) return;
        _routine = _scheduler.Start(ProcessTeamsTutorialAnimation());
    }

    private IEnumerator ProcessTeamsTutorialAnimation()
    {
        _inputsHandler.AddBlockerProcess(false, InputsHandler.TeamsTutorial);
        TapToSkipView.Clicked += Skip;
        var done = false;
        try
        {
            yield return ProcessStep(Step1Views, Step1Tooltips, 1);
            yield return Wait.Seconds(BetweenStepsSeconds);
            yield return ProcessStep(Step2Views, Step2Tooltips, 2);
            done = true;
        }
        finally
        {
            // Also when the routine is stopped half-way: nothing of it may stay on the table.
            TapToSkipView.Clicked -= Skip;
            _inputsHandler.RemoveBlockerProcess(false, InputsHandler.TeamsTutorial, InputsHandler.RemoveWhole);
            if (!done) EndStep(Step1Tooltips.Concat(Step2Tooltips), instant: true);
            Helper.CharactersView.LocalScale = Vector3.One;
        }
        _tutorialsHandler.MarkCompleted(TutorialType.teams);
    }

    private IEnumerator ProcessStep(IReadOnlyList<Node> views, IReadOnlyList<Node> tooltips, int step)
    {
        var index = step - 1;
        if (index < StepsSound.Count) StepsSound[index].Play();
        var text = _localize(string.Format(CultureInfo.InvariantCulture, StepTextKey, step));
        var position = MessagePositions[index];
        TapToSkipView.Node.SetActive(true);
        TapToSkipView.Node.LocalScale = Vector3.One;
        HelperEvents.ShowHelper.Invoke(new TutorialHelperMainData(text, new Vector3(position, 0), null, ExtraPadding: false, Skip),
            new TutorialHelperCharacterData(Character, CharacterPosition, Masked: false, Repositioned: true, BehindPopup: false));
        var scale = CharacterScale[index];
        Helper.CharactersView.LocalScale = new Vector3(scale, 1);
        _shouldSkip = false;

        OnHighlightObjectEvent.Invoke([.. views, TapToSkipView.Node], null, addGraphicRaycaster: true, opacity: null, instant: false,
            addGraphicRaycasterFader: true);
        foreach (var tooltip in tooltips)
        {
            _tweens.Kill(tooltip);
            _tweens.LocalScaleTo(tooltip, 1f, TooltipSeconds);
        }
        yield return Wait.Until(() => _shouldSkip);
        EndStep(tooltips, instant: false);
    }

    private void EndStep(IEnumerable<Node> tooltips, bool instant)
    {
        OnDeactivateHighlightEvent.Invoke();
        foreach (var tooltip in tooltips)
        {
            _tweens.Kill(tooltip);
            if (instant) tooltip.LocalScale = Vector3.Zero;
            else _tweens.LocalScaleTo(tooltip, 0f, TooltipSeconds);
        }
        HelperEvents.HideHelper.Invoke();
        TapToSkipView.Node.SetActive(false);
    }

    private void Skip() => _shouldSkip = true;
}

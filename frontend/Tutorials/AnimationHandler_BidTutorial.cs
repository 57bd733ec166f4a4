using System.Collections;
using System.Numerics;
using Spades.Engine.Model;
using Spades.Engine.Persistence;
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
using Spades.Table.Board;
using Spades.Table.Teams;

namespace Spades.Frontend.Tutorials;

/// <summary>
/// After the first bidding: for each team in turn, every seat's bid bubble flies into the team
/// badge, which counts the team's bid up bubble by bubble; between the two teams a message waits
/// for a tap. The player's cards stay untouchable meanwhile; marks bids_intro completed, which the
/// round waits for.
/// </summary>
public sealed class AnimationHandler_BidTutorial : UIBehaviour_Component
{
    public const string MessageKey = "bids_tutorial_message";
    public const float ViewsSeconds = 0.3f;
    public const float MessageSeconds = 0.3f;
    public const float BubblesShownSeconds = 1f;
    public const float FlightSeconds = 0.3f;
    public const float BetweenFlightsSeconds = 0.7f;
    public const float AfterFlightsSeconds = 0.5f;

    private readonly TutorialsHandler _tutorialsHandler;
    private readonly InputsHandler _inputsHandler;
    private readonly BoardDataVariable _boardDataVariable;
    private readonly UIView_Board _boardView;
    private readonly Scheduler _scheduler;
    private readonly TweenEngine _tweens;
    private readonly Func<string, string> _localize;
    private readonly Dictionary<Node, Vector2> _flyingBubbles = [];
    private RoutineHandle? _routine;
    private bool _shouldSkip;

    /// <param name="boardView">The table: its seats' bubbles fly to its team badges.</param>
    public AnimationHandler_BidTutorial(TutorialsHandler tutorialsHandler, InputsHandler inputsHandler, BoardDataVariable boardDataVariable,
        UIView_Board boardView, Scheduler scheduler, TweenEngine tweens, Func<string, string> localize)
    {
        _tutorialsHandler = tutorialsHandler;
        _inputsHandler = inputsHandler;
        _boardDataVariable = boardDataVariable;
        _boardView = boardView;
        _scheduler = scheduler;
        _tweens = tweens;
        _localize = localize;
    }

    public PlayerTeam Step1Team { get; init; } = PlayerTeam.Team1;
    public PlayerTeam Step2Team { get; init; } = PlayerTeam.Team2;

    /// <summary>Shown in the first step and shrunk in the second, then shown again at the end.</summary>
    public required IReadOnlyList<Node> Step1Views { get; init; }

    /// <summary>Shrunk in the first step and shown in the second.</summary>
    public required IReadOnlyList<Node> Step2Views { get; init; }

    /// <summary>The helper panel that carries the message between the teams.</summary>
    public required UI_TutorialHelper Helper { get; init; }

    public required TutorialHelperEvents HelperEvents { get; init; }

    /// <summary>Where the message stands; only its y is used by the helper panel.</summary>
    public Vector2 MessagePosition { get; init; }

    public CharacterType Character { get; init; } = CharacterType.ThumbsUp;

    public required Button TapToSkipView { get; init; }
    public required HighlightObjectEvent OnHighlightObjectEvent { get; init; }
    public required SimpleEvent OnDeactivateHighlightEvent { get; init; }

    public AudioData? ClickAudioData { get; init; }
    public AudioData? MessageShownAudioData { get; init; }
    public AudioData? BidChangedAudioData { get; init; }

    public bool IsRunning => _routine is { IsRunning: true };

    private Node MessageView => Helper.HelperView;

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.Add(() => _boardView.BidTutorialRequested += Process, () => _boardView.BidTutorialRequested -= Process);
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        // Leaving the table mid-way: the tutorial shows again in the next match.
        _routine?.Stop();
        _routine = null;
    }

    /// <summary>Runs the tutorial while bids_intro is pending; nothing otherwise.</summary>
    public void Process()
    {
        if (_tutorialsHandler.IsCompleted(TutorialType.bids_intro) || IsRunning) return;
        _routine = _scheduler.Start(ProcessTeamsTutorialAnimation());
    }

    private IEnumerator ProcessTeamsTutorialAnimation()
    {
        foreach (var team in Player.AllTeams) _boardView.TeamBidView(team)?.SetScoreText(0, 0);
        _inputsHandler.AddBlockerProcess(false, InputsHandler.BidsIntroTutorial);
        MessageView.LocalScale = Vector3.Zero;
        TapToSkipView.Clicked += OnTapToSkip;
        var done = false;
        try
        {
            yield return ProcessStep(Step1Team, Step1Views, Step2Views);

            MessageShownAudioData?.Play();
            TapToSkipView.Node.SetActive(true);
            TapToSkipView.Node.LocalScale = Vector3.One;
            HelperEvents.ShowHelper.Invoke(new TutorialHelperMainData(_localize(MessageKey), new Vector3(MessagePosition, 0), null, ExtraPadding: false, OnTapToSkip),
                new TutorialHelperCharacterData(Character, AnimationHandler_TeamsTutorial.DefaultCharacterPosition, Masked: false, Repositioned: true, BehindPopup: false));
            MessageView.LocalScale = Vector3.Zero;
            _tweens.LocalScaleTo(MessageView, 1f, MessageSeconds).SetEase(Ease.OutBack);
            _shouldSkip = false;
            yield return Wait.Until(() => _shouldSkip);
            _tweens.Kill(MessageView);
            _tweens.LocalScaleTo(MessageView, 0f, MessageSeconds);
            TapToSkipView.Node.SetActive(false);

            yield return ProcessStep(Step2Team, Step2Views, Step1Views);
            foreach (var view in Step1Views) _tweens.LocalScaleTo(view, 1f, ViewsSeconds);
            done = true;
        }
        finally
        {
            // Also when the routine is stopped half-way: the seats, badges and overlay go back as they were.
            TapToSkipView.Clicked -= OnTapToSkip;
            foreach (var side in Player.AllSides) _boardView.Avatar(side).SetupForBidAnimation(false);
            RestoreFlyingBubbles();
            OnDeactivateHighlightEvent.Invoke();
            TapToSkipView.Node.SetActive(false);
            _inputsHandler.RemoveBlockerProcess(false, InputsHandler.BidsIntroTutorial, InputsHandler.RemoveWhole);
            if (!done) RestoreViews();
            // A badge no bubble reached (a team of no seats) would otherwise stay frozen for the match.
            foreach (var team in Player.AllTeams) _boardView.TeamBidView(team)?.SetReloadViewLockedState(false);
            _tweens.Kill(MessageView);
            HelperEvents.HideHelper.Invoke();
        }
        _tutorialsHandler.MarkCompleted(TutorialType.bids_intro);
    }

    private IEnumerator ProcessStep(PlayerTeam team, IReadOnlyList<Node> toShow, IReadOnlyList<Node> toShrink)
    {
        _shouldSkip = false;
        TapToSkipView.Node.SetActive(true);
        TapToSkipView.Node.LocalScale = Vector3.Zero;
        yield return Wait.Frame;

        OnHighlightObjectEvent.Invoke([.. toShow, TapToSkipView.Node], null, addGraphicRaycaster: true, opacity: null, instant: false,
            addGraphicRaycasterFader: true);
        foreach (var view in toShow) Scale(view, 1f);
        foreach (var view in toShrink) Scale(view, 0f);

        var board = _boardDataVariable.Value;
        var seats = board.GetPlayers(team);
        foreach (var seat in seats) _boardView.Avatar(seat.Side).SetupForBidAnimation(true);
        yield return Wait.Seconds(BubblesShownSeconds);

        var badge = _boardView.TeamBidView(team);
        var teamBid = 0;
        foreach (var seat in seats)
        {
            teamBid += Math.Max(0, seat.Bid);
            if (badge is not null) Fly(_boardView.Avatar(seat.Side).GetBidMessageView(), badge, teamBid);
            yield return Wait.Seconds(BetweenFlightsSeconds);
        }
        yield return Wait.Seconds(AfterFlightsSeconds);
    }

    /// <summary>The bubble flies into the badge; on arrival the badge shows the team's bid so far with one pulse.</summary>
    private void Fly(Node bubble, UIView_TeamBid badge, int teamBidSoFar)
    {
        var kept = bubble.AnchoredPosition;
        _flyingBubbles[bubble] = kept;
        _tweens.PositionTo(bubble, badge.Node.Position, FlightSeconds).OnComplete(() =>
        {
            _flyingBubbles.Remove(bubble);
            bubble.LocalScale = Vector3.Zero;
            bubble.AnchoredPosition = kept;
            badge.SetReloadViewLockedState(false);
            badge.SetScoreText(0, teamBidSoFar);
            badge.AnimateScale(false);
            BidChangedAudioData?.Play();
        });
    }

    private void Scale(Node view, float to)
    {
        _tweens.Kill(view);
        _tweens.LocalScaleTo(view, to, ViewsSeconds);
    }

    private void RestoreFlyingBubbles()
    {
        foreach (var (bubble, kept) in _flyingBubbles)
        {
            _tweens.Kill(bubble);
            bubble.AnchoredPosition = kept;
            bubble.LocalScale = Vector3.Zero;
        }
        _flyingBubbles.Clear();
    }

    private void RestoreViews()
    {
        foreach (var view in Step1Views.Concat(Step2Views))
        {
            _tweens.Kill(view);
            view.LocalScale = Vector3.One;
        }
    }

    private void OnTapToSkip()
    {
        ClickAudioData?.Play();
        _shouldSkip = true;
    }
}

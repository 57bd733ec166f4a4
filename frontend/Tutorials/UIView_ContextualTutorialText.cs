using System.Numerics;
using Spades.Engine.Model;
using Spades.Framework.Audio;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Text;
using Spades.Platform.Ui.Tweening;
using Spades.Table.Board;

namespace Spades.Frontend.Tutorials;

/// <summary>
/// The in-match hint bubble: pops in with each hint's text and goes when gameplay starts, when
/// South completes a move, when spades are broken or when the emotes panel opens. While it is on
/// screen the hint-visible flag holds every other hint back.
/// </summary>
public sealed class UIView_ContextualTutorialText : UIBehaviour_Component
{
    public const float ScaleSeconds = 0.3f;

    private readonly TweenEngine _tweens;

    public UIView_ContextualTutorialText(TweenEngine tweens) => _tweens = tweens;

    /// <summary>The bubble that scales in and out.</summary>
    public required Node BubbleView { get; init; }

    public required TextLabel TextView { get; init; }

    /// <summary>The tutorials' hint-visible flag.</summary>
    public required BoolVariable ContextTutorialVisibleVariable { get; init; }

    public required ContextualTutorialEvent ShowContextualTutorialEvent { get; init; }
    public required SimpleEvent GameplayStartedEvent { get; init; }

    /// <summary>Raised with a seat when its move is complete.</summary>
    public required IntEvent PlayerMoveCompletedEvent { get; init; }

    public required IntEvent SpadesBrokenEvent { get; init; }
    public required BoolVariable EmotesViewOpenedVariable { get; init; }

    /// <summary>The table, which may ask for the bubble to go.</summary>
    public UIView_Board? BoardView { get; init; }

    public AudioData? ShownAudioData { get; init; }

    public bool IsShown { get; private set; }

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.On(ShowContextualTutorialEvent, Show);
        Subscriptions.On(GameplayStartedEvent, Hide);
        Subscriptions.On(PlayerMoveCompletedEvent, OnPlayerMoveCompleted);
        Subscriptions.On(SpadesBrokenEvent, _ => Hide());
        Subscriptions.On(EmotesViewOpenedVariable, OnEmotesViewChanged);
        if (BoardView is { } board)
            Subscriptions.Add(() => board.ContextualTutorialHideRequested += Hide, () => board.ContextualTutorialHideRequested -= Hide);
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        // A bubble never outlives its table: left on, the flag would hold back every later hint.
        _tweens.Kill(BubbleView);
        BubbleView.LocalScale = Vector3.Zero;
        IsShown = false;
        ContextTutorialVisibleVariable.Value = false;
    }

    public void Show(string text)
    {
        ContextTutorialVisibleVariable.Value = true;
        TextView.Text = text;
        IsShown = true;
        _tweens.Kill(BubbleView);
        _tweens.LocalScaleTo(BubbleView, 1f, ScaleSeconds).SetEase(Ease.OutBack);
        ShownAudioData?.Play();
    }

    public void Hide()
    {
        ContextTutorialVisibleVariable.Value = false;
        if (!IsShown) return;
        IsShown = false;
        _tweens.Kill(BubbleView);
        _tweens.LocalScaleTo(BubbleView, 0f, ScaleSeconds).SetEase(Ease.InBack);
    }

    private void OnPlayerMoveCompleted(int side)
    {
        if (side == (int)PlayerSide.South) Hide();
    }

    private void OnEmotesViewChanged()
    {
        if (EmotesViewOpenedVariable.Value) Hide();
    }
}

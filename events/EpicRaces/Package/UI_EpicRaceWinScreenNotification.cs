/*
 * Plays the entrance of the race badge on the game-over screen. Activated stores the layout's
 * starting rectangles, hands Show to the notification view as its routine and hides the badge; the
 * view's owner then runs Show, which plays its tweens in sequence. Reset returns everything to the
 * stored start, both on activation and on deactivation, so that each entrance begins from the same
 * place.
 */
using System.Collections;
using System.Numerics;
using Spades.Events.EpicRaces.Screens;
using Spades.Framework.UI;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Tweening;

namespace Spades.Events.EpicRaces.Package;

/// <summary>
/// How the game-over race badge appears when the game counts for the race: shown and filled in, the
/// node score pops in, the badge slides on screen, then the score settles into its place on it.
/// </summary>
public sealed class UI_EpicRaceWinScreenNotification(EpicRacesSystem race, UIView_EpicRace_WinScreenNotification onShowEpicRaceWinScreenNotification,
    Action? nodeScoreAppearAudio, CanvasGroup canvas, Node notificationContainer, Node nodeScore, Node nodeScoreEndPos, Action onUpdateView,
    TweenEngine tweens) : UIBehaviour_Component
{
    public const float DefaultSlideDuration = 0.5f;
    public const float DefaultScaleAppearDuration = 0.3f;
    public const float DefaultMoveDuration = 0.35f;

    private Vector2 _startPosition;
    private Vector2 _nodeScoreStartPosition;
    private Vector2 _nodeScoreStartSize;
    /// <summary>
    /// Guards the capture of the start values: they are read on the first activation only, before a
    /// tween has moved the nodes.
    /// </summary>
    private bool _started;

    public float SlideDuration { get; init; } = DefaultSlideDuration;
    public float ScaleAppearDuration { get; init; } = DefaultScaleAppearDuration;
    public float MoveDuration { get; init; } = DefaultMoveDuration;

    protected override void Activated()
    {
        base.Activated();
        if (!_started)
        {
            _started = true;
            _startPosition = notificationContainer.AnchoredPosition;
            _nodeScoreStartPosition = nodeScore.AnchoredPosition;
            _nodeScoreStartSize = nodeScore.SizeDelta;
        }
        onShowEpicRaceWinScreenNotification.ShowNotification = Show;
        Reset();
    }

    protected override void Deactivated()
    {
        // Clears the slot only while it still holds this object's Show, so a routine set by
        // another object is left in place.
        if (onShowEpicRaceWinScreenNotification.ShowNotification == Show) onShowEpicRaceWinScreenNotification.ShowNotification = null;
        Reset();
        base.Deactivated();
    }

    /// <summary>Back to hidden and off screen, the score at its start rectangle and shrunk to nothing.</summary>
    public void Reset()
    {
        // Running tweens are killed first, since they would go on writing over the values restored
        // below.
        tweens.Kill(notificationContainer);
        tweens.Kill(nodeScore);
        notificationContainer.AnchoredPosition = _startPosition;
        nodeScore.AnchoredPosition = _nodeScoreStartPosition;
        nodeScore.SizeDelta = _nodeScoreStartSize;
        nodeScore.LocalScale = Vector3.Zero;
        canvas.Alpha = 0f;
        canvas.BlocksPointer = false;
    }

    public IEnumerator Show()
    {
        // A game that does not count ends the routine at once, leaving the badge transparent and
        // letting presses through.
        if (!race.ShouldIncrementScore) yield break;
        canvas.Alpha = 1f;
        canvas.BlocksPointer = true;
        onUpdateView();
        nodeScoreAppearAudio?.Invoke();
        // OutBack overshoots full size and falls back, which gives the pop; the slide begins only
        // after this tween ends.
        yield return Finish(tweens.LocalScaleTo(nodeScore, 1f, ScaleAppearDuration).SetEase(Ease.OutBack).SetTarget(nodeScore));
        yield return Finish(tweens.AnchoredXTo(notificationContainer, 0, SlideDuration).SetEase(Ease.OutBack).SetTarget(notificationContainer));
        // Position and size run side by side for the same MoveDuration, so waiting for the move
        // alone covers both.
        var move = tweens.AnchoredPositionTo(nodeScore, nodeScoreEndPos.AnchoredPosition, MoveDuration).SetEase(Ease.OutQuad).SetTarget(nodeScore);
        tweens.SizeDeltaTo(nodeScore, nodeScoreEndPos.SizeDelta, MoveDuration).SetEase(Ease.OutQuad).SetTarget(nodeScore);
        yield return Finish(move);
    }

    private static IEnumerator Finish(Tween tween)
    {
        while (tween.IsActive) yield return Wait.Frame;
    }
}

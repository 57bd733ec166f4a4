/*
 * Swings a thumb node between its resting height and 11 units above it; StopAnimation ends the
 * swing where it stands, and the next Animate puts the thumb back first.
 */
using System.Numerics;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Tweening;

namespace Spades.Table.Talk;

/// <summary>A thumbs-up that pumps up and down.</summary>
public sealed class UIView_EmoteThumbUp(TweenEngine tweens) : UIView_Emote(tweens)
{
    public const float ThumbRise = 11f;
    public const float ThumbSwingSeconds = 0.15f;

    private bool _initialized;
    private Vector2 _thumbPosition;

    public required Node ThumbUpView { get; init; }

    public override void Animate()
    {
        if (!_initialized)
        {
            // Read once only: a later call may find the thumb mid-swing, and taking that height
            // would raise it run by run.
            _thumbPosition = ThumbUpView.AnchoredPosition;
            _initialized = true;
        }
        base.Animate();
        Tweens.Kill(ThumbUpView);
        ThumbUpView.AnchoredPosition = _thumbPosition;
        Swing(Tweens.AnchoredYTo(ThumbUpView, _thumbPosition.Y + ThumbRise, ThumbSwingSeconds));
    }

    public override void StopAnimation()
    {
        base.StopAnimation();
        Tweens.Kill(ThumbUpView);
    }
}

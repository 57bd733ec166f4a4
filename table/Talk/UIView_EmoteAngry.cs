/*
 * Runs three endless swings on the anger mark, head and brows, with different periods so that they
 * drift out of step. Animate may be called again at any time, since it kills each part's tween and
 * restores its rest value first.
 */
using System.Numerics;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Tweening;

namespace Spades.Table.Talk;

/// <summary>A red face that trembles: the anger mark hops, the head throbs, the brows twitch.</summary>
public sealed class UIView_EmoteAngry(TweenEngine tweens) : UIView_Emote(tweens)
{
    public const float LinesRise = 4f;
    public const float LinesSwingSeconds = 0.08f;
    public const float HeadGrowth = 0.05f;
    public const float HeadSwingSeconds = 0.06f;
    public static readonly Vector2 CrownShift = new(2, 3);
    public const float CrownSwingSeconds = 0.07f;

    private bool _initialized;
    private Vector3 _headScale;
    private Vector2 _crownPosition;
    private Vector2 _linesPosition;

    public required Node LinesView { get; init; }

    /// <summary>The brows and eyes.</summary>
    public required Node CrownView { get; init; }

    public required Node HeadView { get; init; }

    public override void Animate()
    {
        // Rest values are read only once: on a later start the parts may stand mid-swing, and
        // reading them again would make the face creep.
        if (!_initialized)
        {
            _headScale = HeadView.LocalScale;
            _crownPosition = CrownView.AnchoredPosition;
            _linesPosition = LinesView.AnchoredPosition;
            _initialized = true;
        }
        base.Animate();
        Tweens.Kill(LinesView);
        LinesView.AnchoredPosition = _linesPosition;
        Swing(Tweens.AnchoredYTo(LinesView, _linesPosition.Y + LinesRise, LinesSwingSeconds));
        Tweens.Kill(HeadView);
        HeadView.LocalScale = _headScale;
        // The target is one number taken from X, so the head's rest scale must be uniform; 1
        // swings to 1.05.
        Swing(Tweens.LocalScaleTo(HeadView, _headScale.X + HeadGrowth, HeadSwingSeconds));
        Tweens.Kill(CrownView);
        CrownView.AnchoredPosition = _crownPosition;
        Swing(Tweens.AnchoredPositionTo(CrownView, _crownPosition + CrownShift, CrownSwingSeconds));
    }

    public override void StopAnimation()
    {
        base.StopAnimation();
        // The loops have no end of their own, so hiding the face does not replace killing them.
        Tweens.Kill(LinesView);
        Tweens.Kill(HeadView);
        Tweens.Kill(CrownView);
    }
}

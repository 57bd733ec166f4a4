/*
 * Loops three tweens over the mascot's body, head and mouth while the component is live. Activated
 * goes through TryAnimate to Animate, which caches the rest pose on its first run, kills running
 * tweens and starts again from that pose. Deactivated only kills the tweens, so the parts stay
 * where they stopped until the next Animate. The builder puts the mouth under the head, so it bobs
 * along with it.
 */
using System.Numerics;
using Spades.Framework.UI;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Tweening;

namespace Spades.Frontend.HomeDecorations;

/// <summary>The mascot breathing in place: body and head bob (the head more), the mouth swells a little. Its rest pose is kept once and restored at every start.</summary>
public sealed class UIView_Character(TweenEngine tweens) : UIBehaviour_Component
{
    public const float BodyRise = 5;
    public const float HeadRise = 10;
    public const float BobSeconds = 0.5f;
    public const float MouthGrowth = 0.05f;
    public const float MouthSeconds = 0.3f;

    private bool _initialized;
    private Vector2 _cachedBodyPosition;
    private Vector2 _cachedHeadPosition;
    private Vector3 _cachedMouthScale;

    public required Node BodyView { get; init; }
    public required Node HeadView { get; init; }
    public required Node MouthView { get; init; }

    protected override void Activated()
    {
        base.Activated();
        TryAnimate();
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        StopAnimation();
    }

    public void TryAnimate()
    {
        if (Node.ActiveInHierarchy && (Behaviour is null || IsActivated)) Animate();
    }

    public void Initialize()
    {
        // Reads the pose once, before the first tween. A later read could catch the body 3 units
        // up and take that as rest, and the mascot would creep upwards with each restart.
        if (_initialized) return;
        _initialized = true;
        _cachedBodyPosition = BodyView.AnchoredPosition;
        _cachedHeadPosition = HeadView.AnchoredPosition;
        _cachedMouthScale = MouthView.LocalScale;
    }

    public void Animate()
    {
        Initialize();
        StopAnimation();
        BodyView.AnchoredPosition = _cachedBodyPosition;
        tweens.AnchoredYTo(BodyView, _cachedBodyPosition.Y + BodyRise, BobSeconds).SetLoops(-1, LoopType.Yoyo).SetTarget(BodyView);
        HeadView.AnchoredPosition = _cachedHeadPosition;
        tweens.AnchoredYTo(HeadView, _cachedHeadPosition.Y + HeadRise, BobSeconds).SetLoops(-1, LoopType.Yoyo).SetTarget(HeadView);
        MouthView.LocalScale = _cachedMouthScale;
        // The target is a single number built from X, so the rest scale should be uniform: 1
        // swells to 1.05.
        tweens.LocalScaleTo(MouthView, _cachedMouthScale.X + MouthGrowth, MouthSeconds).SetLoops(-1, LoopType.Yoyo).SetTarget(MouthView);
    }

    public void StopAnimation()
    {
        tweens.Kill(BodyView);
        tweens.Kill(HeadView);
        tweens.Kill(MouthView);
    }
}

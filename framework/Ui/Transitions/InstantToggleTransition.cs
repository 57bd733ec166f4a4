/*
 * Puts content in place without motion, and uses a tween on closing only as a timer before the
 * move to RestPosition.
 */
using System.Numerics;
using Spades.Platform.Tweens;

namespace Spades.Framework.UI.Transitions;

/// <summary>Shows at once; hides after <see cref="TransitionBase.Duration"/>, so a close animation can play first.</summary>
public sealed class InstantToggleTransition(TweenEngine tweens) : TransitionBase(tweens)
{
    public override Tween? Activate(UIBehaviour screen)
    {
        PlaceAt(screen, Vector3.Zero);
        return null;
    }

    /// <summary>
    /// The running value is discarded; the tween exists for its length and its OnComplete.
    /// UIBehaviour keeps it as TransitionTween and kills it before the next transition starts.
    /// </summary>
    public override Tween? Deactivate(UIBehaviour screen) =>
        Tweens.Float(0f, 1f, Duration, _ => { }).SetTarget(screen.Content).OnComplete(() => PlaceAt(screen, RestPosition));

    public override void InstantShow(UIBehaviour screen) => PlaceAt(screen, Vector3.Zero);

    public override void InstantHide(UIBehaviour screen) => PlaceAt(screen, RestPosition);
}

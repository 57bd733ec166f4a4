/*
 * Animates the content's scale between zero and one, and keeps hidden content at RestPosition as
 * well, so position and scale change together.
 */
using System.Numerics;
using Spades.Platform.Tweens;

namespace Spades.Framework.UI.Transitions;

/// <summary>Pops the content in with an overshoot and shrinks it away.</summary>
public sealed class ScaleTransition(TweenEngine tweens) : TransitionBase(tweens)
{
    public override Tween? Activate(UIBehaviour screen)
    {
        PlaceAt(screen, Vector3.Zero);
        var content = screen.Content;
        // Growth starts from the current scale, so reopening during a close carries on from the
        // size reached.
        return Tweens.To(() => content.LocalScale, s => content.LocalScale = s, Vector3.One, Duration).SetEase(Ease.OutBack).SetTarget(content);
    }

    public override Tween? Deactivate(UIBehaviour screen)
    {
        var content = screen.Content;
        // The content moves away only once it has shrunk; moving it earlier would hide the
        // animation.
        return Tweens.To(() => content.LocalScale, s => content.LocalScale = s, Vector3.Zero, Duration).SetEase(Ease.InBack).SetTarget(content)
            .OnComplete(() => PlaceAt(screen, RestPosition));
    }

    public override void InstantShow(UIBehaviour screen)
    {
        PlaceAt(screen, Vector3.Zero);
        screen.Content.LocalScale = Vector3.One;
    }

    public override void InstantHide(UIBehaviour screen)
    {
        PlaceAt(screen, RestPosition);
        // Leaves the scale at zero so that the next Activate has something to grow from.
        screen.Content.LocalScale = Vector3.Zero;
    }
}

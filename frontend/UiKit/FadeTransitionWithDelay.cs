/*
 * Shows and hides a screen by combining its canvas group's alpha with its position: it sits at
 * zero while shown and at RestPosition while hidden. Activate and Deactivate return the running
 * tween, or null when the screen has no canvas group and is just moved. The instant variants set
 * the same end positions without a tween.
 */
using System.Numerics;
using Spades.Framework.UI;
using Spades.Framework.UI.Transitions;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.UiKit;

/// <summary>A linear fade of the screen's canvas group whose fade-in starts after <see cref="Delay"/> seconds.</summary>
public sealed class FadeTransitionWithDelay(TweenEngine tweens) : TransitionBase(tweens)
{
    public float Delay { get; set; }

    public override IReadOnlyList<Type> RequiredComponents { get; } = [typeof(CanvasGroup)];

    public override Component? CreateRequiredComponent(Type type) => type == typeof(CanvasGroup) ? new CanvasGroup() : null;

    public override Tween? Activate(UIBehaviour screen)
    {
        PlaceAt(screen, Vector3.Zero);
        if (Group(screen) is not { } group) return null;
        // Set before the tween so the screen stays invisible through the delay. With Delay 0.5 and
        // Duration 0.3 it is fully opaque after 0.8 seconds.
        group.Alpha = 0f;
        return Tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, Duration)
            .SetEase(Ease.Linear).SetDelay(Delay).SetTarget(screen.Content);
    }

    public override Tween? Deactivate(UIBehaviour screen)
    {
        if (Group(screen) is not { } group)
        {
            PlaceAt(screen, RestPosition);
            return null;
        }
        // The move waits for the fade to complete, since moving earlier would take the screen away
        // while it is still visible.
        return Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, Duration)
            .SetEase(Ease.Linear).SetTarget(screen.Content).OnComplete(() => PlaceAt(screen, RestPosition));
    }

    public override void InstantShow(UIBehaviour screen)
    {
        PlaceAt(screen, Vector3.Zero);
        if (Group(screen) is { } group) group.Alpha = 1f;
    }

    public override void InstantHide(UIBehaviour screen)
    {
        PlaceAt(screen, RestPosition);
        // Hiding here rests on position alone, so alpha goes back to full; Activate zeroes it
        // again itself.
        if (Group(screen) is { } group) group.Alpha = 1f;
    }

    private static CanvasGroup? Group(UIBehaviour screen) => screen.GetRequiredComponent<CanvasGroup>();
}

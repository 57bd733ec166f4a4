/*
 * Runs a repeating cycle: wait, light the star up, fly it along a fixed offset, fade it out and
 * move it to a new random start. Animate schedules its own next run, and Deactivated stops that
 * pending call. Fades are tweens on the image and flights are tweens on its node, so killing one
 * kind leaves the other running.
 */
using System.Numerics;
using Spades.Framework.Randomness;
using Spades.Framework.UI;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Particles;
using Spades.Platform.Ui.Tweening;

namespace Spades.Frontend.HomeDecorations;

/// <summary>A shooting star now and then: it lights up at a random place, streaks down to the right with its trail and fades.</summary>
public sealed class UIAnimation_LandscapeStar(TweenEngine tweens, Scheduler scheduler, IRandomSource random) : UIBehaviour_Component
{
    public const float FadeSeconds = 0.2f;
    public const float VisibleSeconds = 0.5f;
    public const float FlightSeconds = 0.8f;
    public static readonly Vector2 Flight = new(200, -400);

    private RoutineHandle? _coroutineHandle;
    private RoutineHandle? _hide;

    /// <summary>Seconds between two stars.</summary>
    public float Delay { get; init; } = 7;
    public required Image StarView { get; init; }
    public TrailRenderer? TrailView { get; init; }

    protected override void Activated()
    {
        base.Activated();
        SetVisible(false);
        SetInitialState();
        _coroutineHandle = scheduler.CallAfter(Delay, Animate);
    }

    // A flight or fade under way runs to its end.
    protected override void Deactivated()
    {
        base.Deactivated();
        _coroutineHandle?.Stop();
    }

    /// <summary>
    /// Drives the star and its trail from one tween, so both always have the same alpha.
    /// </summary>
    public void SetVisible(bool visible)
    {
        var (from, to) = visible ? (0f, 1f) : (1f, 0f);
        tweens.Float(from, to, FadeSeconds, value =>
        {
            StarView.Alpha = value;
            if (TrailView is not null) TrailView.Alpha = value;
        }).SetTarget(StarView);
    }

    public void SetInitialState()
    {
        // Ends a flight left over from before a deactivation, which would otherwise go on moving
        // the star away from its new start.
        tweens.Kill(StarView.Node);
        StarView.Node.AnchoredPosition = new Vector2(random.Range(-500, 200), random.Range(-200, 0));
    }

    public void Animate()
    {
        SetVisible(true);
        // Fade-out runs from 0.5 to 0.7 seconds, before the flight ends at 0.8, so the jump to the
        // next start is not seen.
        _hide = scheduler.CallAfter(VisibleSeconds, () => SetVisible(false));
        var node = StarView.Node;
        tweens.AnchoredPositionTo(node, node.AnchoredPosition + Flight, FlightSeconds).SetTarget(node).OnComplete(SetInitialState);
        // Counted from this launch, not from the end of the flight, so Delay has to stay above
        // FlightSeconds.
        _coroutineHandle = scheduler.CallAfter(Delay, Animate);
    }
}

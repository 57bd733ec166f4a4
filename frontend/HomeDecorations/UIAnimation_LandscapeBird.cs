using Spades.Framework.Randomness;
using Spades.Framework.UI;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Tweening;

namespace Spades.Frontend.HomeDecorations;

/// <summary>
/// A bird that crosses the landscape from <see cref="StartX"/> (on the left) to its mirror every
/// minute, its wings starting to beat a moment after the home shows. The duration is per 1000
/// units still to fly, so a bird stopped mid-way finishes at the same speed.
/// </summary>
public sealed class UIAnimation_LandscapeBird(TweenEngine tweens, Scheduler scheduler, IRandomSource random) : UIBehaviour_Component
{
    public const double RepeatSeconds = 60;

    private RoutineHandle? _coroutineHandle;
    private RoutineHandle? _animatorStart;

    public float StartX { get; init; } = -700;
    public float MinDuration { get; init; } = 9;
    public float MaxDuration { get; init; } = 13;
    public required Node BirdView { get; init; }

    /// <summary>The wing beats; switched on after a random delay of up to a second.</summary>
    public Component? Animator { get; init; }

    protected override void Activated()
    {
        base.Activated();
        Animate();
        if (Animator is not null) _animatorStart = scheduler.CallAfter(random.Range(0f, 1f), () => Animator.Enabled = true);
        _coroutineHandle = scheduler.CallEvery(RepeatSeconds, Animate);
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        tweens.Kill(BirdView);
        _coroutineHandle?.Stop();
        _animatorStart?.Stop();
        if (Animator is not null) Animator.Enabled = false;
    }

    public void Animate()
    {
        var x = BirdView.AnchoredPosition.X;
        var duration = (-StartX - x) / 1000f * random.Range(MinDuration, MaxDuration);
        tweens.AnchoredXTo(BirdView, -StartX, Math.Max(duration, 0f)).SetEase(Ease.Linear).SetTarget(BirdView)
            .OnComplete(() => BirdView.AnchoredPosition = BirdView.AnchoredPosition with { X = StartX });
    }
}

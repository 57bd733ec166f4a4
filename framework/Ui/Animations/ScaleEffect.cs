using System.Collections;
using System.Numerics;
using Spades.Framework.UI;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Tweening;

namespace Spades.Framework.UI.Animations;

/// <summary>
/// An endless in-out pulse between two scales while its screen is open. It starts only at a time
/// scale of exactly 1, so it never starts while the game runs slowed or paused; a blocked effect
/// rests at scale 1.
/// </summary>
public sealed class ScaleEffect : UIBehaviour_Component
{
    private readonly Scheduler _scheduler;
    private readonly TweenEngine _tweens;
    private bool _blocked;
    private RoutineHandle? _routine;

    public ScaleEffect(Scheduler scheduler, TweenEngine tweens)
    {
        _scheduler = scheduler;
        _tweens = tweens;
    }

    public Vector3 Min { get; init; } = Vector3.One;
    public Vector3 Max { get; init; } = new(1.1f, 1.1f, 1.1f);
    public float Duration { get; init; } = 0.5f;

    public bool Blocked
    {
        get => _blocked;
        init => _blocked = value;
    }

    /// <summary>Blocks or unblocks the pulse and restarts it; unblocking pulses again from <see cref="Min"/>.</summary>
    public void SetBlocked(bool blocked)
    {
        _blocked = blocked;
        // A closed screen keeps the flag only; opening starts the pulse with it.
        if (IsLive) Restart();
    }

    protected override void Activated()
    {
        base.Activated();
        Restart();
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        _tweens.Kill(Node);
        Node.LocalScale = Vector3.One;
        StopRoutine();
    }

    public IEnumerator Run()
    {
        _tweens.Kill(Node);
        Node.LocalScale = Vector3.One;
        yield return Wait.Until(() => _scheduler.Clock.TimeScale == 1f);
        if (_blocked) yield break;
        Node.LocalScale = Min;
        _tweens.LocalScaleTo(Node, Max, Duration).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    private void Restart()
    {
        StopRoutine();
        _routine = _scheduler.Start(Run());
    }

    private void StopRoutine()
    {
        _routine?.Stop();
        _routine = null;
    }
}

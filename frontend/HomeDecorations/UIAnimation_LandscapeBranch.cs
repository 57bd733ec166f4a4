/*
 * Swings its own node around the pivot in an endless chain of tweens, started on activation and
 * ended on deactivation. Each pass of Animate resets the node, picks an angle and a duration, and
 * plays one swing out and one back; the end of the way back calls Animate again.
 */
using System.Numerics;
using Spades.Framework.Randomness;
using Spades.Framework.UI;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Tweening;

namespace Spades.Frontend.HomeDecorations;

/// <summary>A branch swinging in the wind: out to a random angle and back, each swing with a new angle and speed.</summary>
public sealed class UIAnimation_LandscapeBranch(TweenEngine tweens, IRandomSource random) : UIBehaviour_Component
{
    public float MinRotation { get; init; } = -4;
    public float MaxRotation { get; init; } = 4;
    public float MinDuration { get; init; } = 1.4f;
    public float MaxDuration { get; init; } = 2.4f;

    protected override void Activated()
    {
        base.Activated();
        Animate();
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        SetInitialState();
    }

    public void Animate()
    {
        SetInitialState();
        var angle = random.Range(MinRotation, MaxRotation);
        var duration = random.Range(MinDuration, MaxDuration);
        // Both halves share one duration: 2 seconds means 2 out and 2 back, then a new pick. Both
        // carry Node as target, so the Kill in SetInitialState reaches whichever half is running.
        tweens.LocalEulerTo(Node, new Vector3(0, 0, angle), duration).SetTarget(Node).OnComplete(() =>
            tweens.LocalEulerTo(Node, Vector3.Zero, duration).SetTarget(Node).OnComplete(Animate));
    }

    public void SetInitialState()
    {
        tweens.Kill(Node);
        Node.LocalEulerAngles = Vector3.Zero;
    }
}

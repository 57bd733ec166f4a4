/*
 * Pulses two sibling nodes, the disc and its halo, with one endless tween each. Activation starts
 * them through Animate, and deactivation kills them and restores the rest scale. Both use the same
 * Duration, so they grow and shrink in step.
 */
using System.Numerics;
using Spades.Framework.UI;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Tweening;

namespace Spades.Frontend.HomeDecorations;

/// <summary>The sun and its halo breathing: both grow a little and shrink back for as long as home shows.</summary>
public sealed class UIAnimation_LandscapeSun(TweenEngine tweens) : UIBehaviour_Component
{
    public float SunScale { get; init; } = 1.05f;
    public float ShadeScale { get; init; } = 1.2f;
    public float Duration { get; init; } = 2f;
    public required Node SunView { get; init; }
    public required Node ShadeView { get; init; }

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
        // A full breath takes twice Duration, 2 seconds out and 2 back by default; the builder's
        // 250-unit disc peaks at 262.5.
        tweens.LocalScaleTo(SunView, SunScale, Duration).SetLoops(-1, LoopType.Yoyo).SetTarget(SunView);
        tweens.LocalScaleTo(ShadeView, ShadeScale, Duration).SetLoops(-1, LoopType.Yoyo).SetTarget(ShadeView);
    }

    /// <summary>
    /// Rest is taken to be a scale of one, so any other scale given to these nodes is lost here.
    /// </summary>
    public void SetInitialState()
    {
        tweens.Kill(SunView);
        tweens.Kill(ShadeView);
        SunView.LocalScale = Vector3.One;
        ShadeView.LocalScale = Vector3.One;
    }
}

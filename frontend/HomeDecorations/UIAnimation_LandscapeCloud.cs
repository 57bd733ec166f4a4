using Spades.Framework.Randomness;
using Spades.Framework.UI;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Tweening;

namespace Spades.Frontend.HomeDecorations;

/// <summary>A cloud drifting from <see cref="StartX"/> (on the right) to its mirror, then again from the right at a new height.</summary>
public sealed class UIAnimation_LandscapeCloud(TweenEngine tweens, IRandomSource random) : UIBehaviour_Component
{
    public float StartX { get; init; } = 800;
    public float MinStartY { get; init; } = 300;
    public float MaxStartY { get; init; } = 700;
    public float MinDuration { get; init; } = 40;
    public float MaxDuration { get; init; } = 60;
    public required Node CloudView { get; init; }

    protected override void Activated()
    {
        base.Activated();
        Animate();
    }

    // The cloud stays where it is and drifts on from there next time.
    protected override void Deactivated()
    {
        base.Deactivated();
        tweens.Kill(CloudView);
    }

    public void Animate()
    {
        var duration = (StartX + CloudView.AnchoredPosition.X) / 1000f * random.Range(MinDuration, MaxDuration);
        tweens.AnchoredXTo(CloudView, -StartX, Math.Max(duration, 0f)).SetEase(Ease.Linear).SetTarget(CloudView).OnComplete(() =>
        {
            CloudView.AnchoredPosition = new System.Numerics.Vector2(StartX, random.Range(MinStartY, MaxStartY));
            Animate();
        });
    }
}

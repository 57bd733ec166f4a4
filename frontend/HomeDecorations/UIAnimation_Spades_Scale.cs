using System.Numerics;
using Spades.Framework.UI.Animations;
using Spades.Frontend.UiKit;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.HomeDecorations;

/// <summary>The staggered pop-in: each element of a screen grows from nothing a little after the one before it, after the screen's fade delay.</summary>
public sealed class UIAnimation_Spades_Scale(TweenEngine tweens, Node target) : UIAnimationBase
{
    public const float Seconds = 0.2f;
    public const float StepSeconds = 0.025f;

    public FadeTransitionWithDelay? FadeTransition { get; init; }

    public override Tween Play(int index, bool backwards)
    {
        var (from, to) = backwards ? (1f, 0f) : (0f, 1f);
        var delay = backwards ? 0f : index * StepSeconds + (FadeTransition?.Delay ?? 0f);
        return tweens.Float(from, to, Seconds, v => target.LocalScale = new Vector3(v, v, v))
            .SetEase(Ease.OutBack).SetDelay(delay).SetTarget(target);
    }

    // Flat until its delay is over, so it does not show before its turn.
    public override void SetStartValue(bool backwards) => target.LocalScale = backwards ? Vector3.One : new Vector3(0, 1, 1);
}

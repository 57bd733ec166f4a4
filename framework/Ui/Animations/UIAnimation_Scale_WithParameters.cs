using System.Numerics;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.UI.Animations;

/// <summary>
/// Scales the target from <see cref="StartValue"/> to <see cref="EndValue"/> (swapped backwards)
/// over 0.2 s with an overshoot; forwards, each element waits 0.025 s more than the one before.
/// </summary>
public class UIAnimation_Scale_WithParameters(TweenEngine tweens, Node target) : UIAnimationBase
{
    public const float Seconds = 0.2f;
    public const float DelayPerIndex = 0.025f;

    public Vector3 StartValue { get; init; } = Vector3.Zero;
    public Vector3 EndValue { get; init; } = Vector3.One;

    public override Tween Play(int index, bool backwards)
    {
        var end = backwards ? StartValue : EndValue;
        var tween = tweens.To(() => target.LocalScale, s => target.LocalScale = s, end, Seconds).SetEase(Ease.OutBack).SetTarget(target);
        if (!backwards) tween.SetDelay(index * DelayPerIndex);
        return tween;
    }

    public override void SetStartValue(bool backwards) => target.LocalScale = backwards ? EndValue : StartValue;
}

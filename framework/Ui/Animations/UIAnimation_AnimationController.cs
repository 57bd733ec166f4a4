using Spades.Platform.Tweens;

namespace Spades.Framework.UI.Animations;

/// <summary>
/// A screen element's open animation played by an <see cref="AnimationController"/>: forwards plays
/// its clip; backwards plays <see cref="BackwardsClip"/> when the controller has one, else stops it
/// (back at its start).
/// </summary>
public sealed class UIAnimation_AnimationController(AnimationController controller, TweenEngine tweens) : UIAnimationBase
{
    public AnimationController AnimationController => controller;

    public string Clip { get; init; } = AnimationController.DefaultClip;

    public string? BackwardsClip { get; init; }

    public override Tween Play(int index, bool backwards)
    {
        var played = backwards
            ? BackwardsClip is { } back ? controller.Play(back) : null
            : controller.Play(Clip);
        if (played is not null) return played;
        controller.Stop();
        return tweens.Sequence();
    }

    public override void SetStartValue(bool backwards)
    {
    }
}

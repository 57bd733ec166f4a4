namespace Spades.Platform.Tweens;

/// <summary>
/// Easing of a tween. <see cref="OutQuad"/> is the engine's default (<see cref="TweenEngine.DefaultEase"/>):
/// moves that start quickly and settle, used wherever a view names no ease.
/// </summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    OutQuad,
}

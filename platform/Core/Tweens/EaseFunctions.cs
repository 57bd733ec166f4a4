namespace Spades.Platform.Tweens;

/// <summary>Maps a tween's progress t in [0, 1] to its eased progress; every ease gives 0 at 0 and 1 at 1.</summary>
public static class EaseFunctions
{
    // The usual overshoot of the back eases: about 10 % past the target.
    private const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
        Ease.InBack => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
        Ease.OutBack => OutBack(t),
        Ease.OutQuad => 1f - (1f - t) * (1f - t),
        _ => t,
    };

    private static float OutBack(float t)
    {
        var u = t - 1f;
        return u * u * ((BackOvershoot + 1f) * u + BackOvershoot) + 1f;
    }
}

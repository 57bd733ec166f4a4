using Spades.Platform.Tweens;

namespace Spades.Framework.UI.Animations;

/// <summary>
/// A reusable set of tween settings that an animation step hands to its animation, in place of
/// the animation's own. Each animation kind has its kind of set with the values it moves.
/// </summary>
public abstract record Param_Base
{
    public TweenEaseMethod EaseMethod { get; init; } = TweenEaseMethod.Ease;

    /// <summary>Seconds; with <see cref="Speed"/>, units per second instead.</summary>
    public float Duration { get; init; } = 0.3f;

    public Ease EaseType { get; init; } = Ease.OutQuad;

    /// <summary>Progress 0..1 to eased progress, used under <see cref="TweenEaseMethod.AnimationCurve"/>.</summary>
    public Func<float, float>? AnimationCurve { get; init; }

    /// <summary>Reads <see cref="Duration"/> as a speed, so a longer way takes longer.</summary>
    public bool Speed { get; init; }

    public TweenStartPosition StartValue { get; init; } = TweenStartPosition.Current;

    /// <summary>The curve when the set asks for one and has it; otherwise the named ease applies.</summary>
    public Func<float, float>? Curve => EaseMethod == TweenEaseMethod.AnimationCurve ? AnimationCurve : null;

    /// <summary>Seconds for a way of <paramref name="distance"/> units (ignored unless speed-based).</summary>
    public float SecondsFor(float distance) =>
        !Speed ? Duration : Duration <= 0f || distance <= 0f ? 0f : distance / Duration;
}

/// <summary>A parameter set that also gives the start (under an override) and end of the value.</summary>
public interface IParamValue<T> where T : struct
{
    T StartAt { get; }
    T EndAt { get; }
}

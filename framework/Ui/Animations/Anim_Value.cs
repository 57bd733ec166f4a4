using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.UI.Animations;

/// <summary>
/// Moves one value of a target to <see cref="End"/> with an ease (or <see cref="Curve"/>), starting
/// as <see cref="StartValue"/> says. Each kind names the value it moves.
/// </summary>
public abstract class Anim_Value<T>(Node target) : Anim_BaseTarget(target) where T : struct
{
    private T? _cached;
    private T _rewindTo;

    public T End { get; init; }

    public TweenStartPosition StartValue { get; init; } = TweenStartPosition.Current;

    /// <summary>The start under <see cref="TweenStartPosition.Override"/>.</summary>
    public T Start { get; init; }

    public Ease Ease { get; init; } = Ease.OutQuad;

    /// <summary>A curve of progress 0..1 used in place of <see cref="Ease"/> when set.</summary>
    public Func<float, float>? Curve { get; init; }

    public override Tween Build(TweenEngine tweens, Param_Base? parameters)
    {
        var values = parameters as IParamValue<T>;
        var startValue = parameters?.StartValue ?? StartValue;
        var end = values?.EndAt ?? End;
        _cached ??= Get();
        _rewindTo = startValue switch
        {
            TweenStartPosition.Override => values?.StartAt ?? Start,
            TweenStartPosition.CachedAtStart => _cached.Value,
            _ => Get(),
        };
        Func<T> from = startValue == TweenStartPosition.Current ? Get : () => _rewindTo;
        var seconds = parameters?.SecondsFor(Distance(_rewindTo, end)) ?? Duration;
        var tween = tweens.To(from, Set, end, seconds, Lerp).SetTarget(Target);
        var curve = parameters is null ? Curve : parameters.Curve;
        return curve is null ? tween.SetEase(parameters?.EaseType ?? Ease) : tween.SetEase(curve);
    }

    /// <summary>How far a play goes, for speed-based parameter sets; 0 where a kind has no measure.</summary>
    protected virtual float Distance(T from, T to) => 0f;

    public override void Rewind() => Set(_rewindTo);

    protected abstract T Get();

    protected abstract void Set(T value);

    protected abstract T Lerp(T from, T to, float t);
}

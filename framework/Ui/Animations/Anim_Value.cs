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

    public override Tween Build(TweenEngine tweens)
    {
        _cached ??= Get();
        _rewindTo = StartValue switch
        {
            TweenStartPosition.Override => Start,
            TweenStartPosition.CachedAtStart => _cached.Value,
            _ => Get(),
        };
        Func<T> from = StartValue == TweenStartPosition.Current ? Get : () => _rewindTo;
        var tween = tweens.To(from, Set, End, Duration, Lerp).SetTarget(Target);
        return Curve is null ? tween.SetEase(Ease) : tween.SetEase(Curve);
    }

    public override void Rewind() => Set(_rewindTo);

    protected abstract T Get();

    protected abstract void Set(T value);

    protected abstract T Lerp(T from, T to, float t);
}

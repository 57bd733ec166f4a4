using Spades.Platform.Tweens;
using Spades.Platform.Ui.Particles;

namespace Spades.Framework.UI.Animations;

/// <summary>
/// Plays a particle effect as a step of a sequence: a burst of <see cref="Burst"/> when the step
/// starts, or, with no burst, emission for the step's duration.
/// </summary>
public sealed class ParticleSystemAnimation(ParticleEmitter emitter) : Anim_BaseTarget(emitter.Node)
{
    public int Burst { get; init; }

    public override Tween Build(TweenEngine tweens, Param_Base? parameters)
    {
        var progress = 0f;
        return tweens.To(() => progress, p => progress = p, 1f, parameters?.Duration ?? Duration, (a, b, t) => a + (b - a) * t)
            .SetTarget(Target)
            .OnStart(() =>
            {
                if (Burst > 0) emitter.Emit(Burst);
                else emitter.Play();
            })
            .OnComplete(() =>
            {
                if (Burst <= 0) emitter.Stop();
            });
    }

    public override void Rewind() => emitter.Stop(clear: true);
}

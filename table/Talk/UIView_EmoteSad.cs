/*
 * Loops a single scale swing on the mouth while the face is shown; the eyes and head stay still.
 */
using System.Numerics;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Tweening;

namespace Spades.Table.Talk;

/// <summary>A tearful face whose frown quivers.</summary>
public sealed class UIView_EmoteSad(TweenEngine tweens) : UIView_Emote(tweens)
{
    public const float MouthGrowth = 0.12f;
    public const float MouthSwingSeconds = 0.09f;

    private bool _initialized;
    private Vector3 _mouthScale;

    public required Node MouthView { get; init; }

    public override void Animate()
    {
        // Cached once, before any tween has touched the mouth, so restarts do not build on a
        // half-grown scale.
        if (!_initialized)
        {
            _mouthScale = MouthView.LocalScale;
            _initialized = true;
        }
        base.Animate();
        Tweens.Kill(MouthView);
        MouthView.LocalScale = _mouthScale;
        // Swings a rest scale of 1 to 1.12 and back, 0.09 seconds each way.
        Swing(Tweens.LocalScaleTo(MouthView, _mouthScale.X + MouthGrowth, MouthSwingSeconds));
    }

    public override void StopAnimation()
    {
        base.StopAnimation();
        Tweens.Kill(MouthView);
    }
}

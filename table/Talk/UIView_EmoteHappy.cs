/*
 * Swings the head, mouth and crown in step, each taking 0.1 seconds one way. Rest values are
 * cached on the first start, and every start kills the old tweens and returns the parts to rest
 * before swinging them again.
 */
using System.Numerics;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Tweening;

namespace Spades.Table.Talk;

/// <summary>A laughing face that bobs, its mouth wide and its crown tipping.</summary>
public sealed class UIView_EmoteHappy(TweenEngine tweens) : UIView_Emote(tweens)
{
    public const float HeadRise = 7f;
    public const float HeadSwingSeconds = 0.1f;
    public const float MouthGrowth = 0.05f;
    public const float MouthSwingSeconds = 0.1f;
    public const float CrownTurnDegrees = 10f;
    public const float CrownSwingSeconds = 0.1f;

    private bool _initialized;
    private Vector2 _headPosition;
    private Vector3 _crownAngles;
    private Vector3 _mouthScale;

    public required Node HeadView { get; init; }
    public required Node MouthView { get; init; }
    public required Node CrownView { get; init; }

    public override void Animate()
    {
        if (!_initialized)
        {
            _headPosition = HeadView.AnchoredPosition;
            _crownAngles = CrownView.LocalEulerAngles;
            _mouthScale = MouthView.LocalScale;
            _initialized = true;
        }
        base.Animate();
        Tweens.Kill(HeadView);
        HeadView.AnchoredPosition = _headPosition;
        // FaceBuilder makes the mouth and crown children of the head, so they ride along with this
        // bob and add their own motion. The head goes from y -12 to -5.
        Swing(Tweens.AnchoredYTo(HeadView, _headPosition.Y + HeadRise, HeadSwingSeconds));
        Tweens.Kill(MouthView);
        MouthView.LocalScale = _mouthScale;
        Swing(Tweens.LocalScaleTo(MouthView, _mouthScale.X + MouthGrowth, MouthSwingSeconds));
        Tweens.Kill(CrownView);
        CrownView.LocalEulerAngles = _crownAngles;
        // From the rest tilt of -6 degrees the crown tips to 4 and back, about the pivot at its
        // base.
        Swing(Tweens.LocalEulerTo(CrownView, _crownAngles + new Vector3(0, 0, CrownTurnDegrees), CrownSwingSeconds));
    }

    public override void StopAnimation()
    {
        base.StopAnimation();
        // The parts stay where the kill catches them; the next Animate puts them back at rest.
        Tweens.Kill(HeadView);
        Tweens.Kill(MouthView);
        Tweens.Kill(CrownView);
    }
}

using Spades.Framework.Audio;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;

namespace Spades.Table.Talk;

/// <summary>
/// An emote face: shown and looping from <see cref="Animate"/> to <see cref="StopAnimation"/>. A
/// face caches its parts' rest values on its first start and swings each part between its rest
/// value and a target, back and forth, until stopped.
/// </summary>
public class UIView_Emote : Component
{
    public UIView_Emote(TweenEngine tweens) => Tweens = tweens;

    /// <summary>The face's sound; none plays when not given.</summary>
    public AudioData? AudioData { get; init; }

    protected TweenEngine Tweens { get; }

    public virtual void Animate()
    {
        Node.SetActive(true);
        PlaySound();
    }

    public virtual void StopAnimation() => Node.SetActive(false);

    public void PlaySound() => AudioData?.Play();

    /// <summary>Endless back and forth between where the part stands and the tween's target, in the default ease.</summary>
    protected static void Swing(Tween tween) => tween.SetLoops(-1, LoopType.Yoyo);
}

/*
 * Pulses a picker face on every activation and, on a click, closes the picker and raises the
 * shared emote event for South. The whole pulse takes 0.9 seconds: a 0.2 wait, 0.2 up, a 0.3 hold
 * and 0.2 down.
 */
using System.Numerics;
using Spades.Engine.Model;
using Spades.Framework.UI.Buttons;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Tweening;

namespace Spades.Table.Talk;

/// <summary>A face in South's picker: pulses once as the panel opens; a tap closes the panel and sends the emote as South.</summary>
public sealed class UIButton_ShowEmoji(TableTalkServices services, string key) : _ButtonElement
{
    public const float PulseDelaySeconds = 0.2f;
    public const float PulseScale = 1.2f;
    public const float PulseSeconds = 0.2f;
    public const float PulseHoldSeconds = 0.3f;

    public string Key { get; } = key;

    protected override void Activated()
    {
        base.Activated();
        Animate();
    }

    public void Animate()
    {
        var tweens = services.Tweens;
        // A pulse cut short may leave the face enlarged, so it is killed and the scale reset
        // before the next one starts.
        tweens.Kill(Node);
        Node.LocalScale = Vector3.One;
        tweens.LocalScaleTo(Node, PulseScale, PulseSeconds).SetEase(Ease.Linear).SetDelay(PulseDelaySeconds)
            .OnComplete(() => tweens.LocalScaleTo(Node, 1f, PulseSeconds).SetEase(Ease.Linear).SetDelay(PulseHoldSeconds));
    }

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        services.EmotesOpenedVariable.Value = false;
        services.ShowEmoteEvent.Invoke(PlayerSide.South, "", Key);
    }
}

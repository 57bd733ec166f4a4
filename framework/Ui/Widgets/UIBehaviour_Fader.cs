using Spades.Platform.Tweens;
using Spades.Platform.Ui.Components;

namespace Spades.Framework.UI.Widgets;

/// <summary>A screen's dimming image: back at its own alpha as the screen opens, faded out as it closes.</summary>
public sealed class UIBehaviour_Fader(TweenEngine tweens, Image image) : UIBehaviour_Component
{
    public const float DefaultFadeSeconds = 0.2f;

    private float? _shownAlpha;

    public Image Image => image;

    public float FadeSeconds { get; init; } = DefaultFadeSeconds;

    protected override void Activated()
    {
        base.Activated();
        _shownAlpha ??= image.Alpha;
        tweens.Kill(image);
        image.Alpha = _shownAlpha.Value;
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        _shownAlpha ??= image.Alpha;
        tweens.Kill(image);
        tweens.To(() => image.Alpha, a => image.Alpha = a, 0f, FadeSeconds).SetEase(Ease.Linear).SetTarget(image);
    }
}

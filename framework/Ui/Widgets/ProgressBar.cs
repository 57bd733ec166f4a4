/*
 * Shows a fill amount by moving the fill node horizontally. Setters store the clamped amount, then
 * either slide to the matching position or jump there.
 */
using System.Numerics;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.UI.Widgets;

/// <summary>A bar whose fill slides in from the left: at fill f it sits (1 - f) of the bar's width to the left.</summary>
public class ProgressBar(TweenEngine tweens, Node fillBar) : Component
{
    public const float SlideSeconds = 0.33f;

    private float _fillAmount;

    public Node FillBar => fillBar;

    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            _fillAmount = Math.Clamp(value, 0f, 1f);
            UpdateView();
        }
    }

    public virtual void SetFillAmount(float fill) => FillAmount = fill;

    public virtual void SetFillAmountInstant(float fill)
    {
        _fillAmount = Math.Clamp(fill, 0f, 1f);
        // A slide still running would overwrite the position set next.
        tweens.Kill(fillBar);
        fillBar.AnchoredPosition = FilledPosition();
    }

    /// <summary>
    /// Starts from the bar's present position, so a change in mid-slide continues without a jump.
    /// </summary>
    public virtual void UpdateView()
    {
        tweens.Kill(fillBar);
        tweens.To(() => fillBar.AnchoredPosition, p => fillBar.AnchoredPosition = p, FilledPosition(), SlideSeconds)
            .SetEase(Ease.Linear).SetTarget(fillBar);
    }

    /// <summary>
    /// Width 200 at fill 0.25 gives x = -150; fill 1 gives 0.
    /// </summary>
    private Vector2 FilledPosition() => new(-Node.Rect.Width * (1f - _fillAmount), 0f);
}

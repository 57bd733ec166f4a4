using System.Numerics;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Tweening;

namespace Spades.Table.PowerUp.Effects;

/// <summary>
/// The pop-up panel of the bid change and the card peek: grows out of its button and shrinks
/// back, slides aside when the buttons it would cover are hidden, with a full-screen catcher that
/// closes it while open.
/// </summary>
public sealed class PowerUpPanel
{
    public const float ToggleSeconds = 0.3f;

    public required Node Container { get; init; }

    public Node? Arrow { get; init; }

    /// <summary>The full-screen catcher that closes the panel.</summary>
    public required Button HideContentGlobalButton { get; init; }

    /// <summary>The buttons whose room the panel takes when they are hidden.</summary>
    public IReadOnlyList<UIButton_PowerUp> PowerUpsToMakeOffset { get; init; } = [];

    public float Offset { get; init; }

    public bool Visible { get; private set; }

    /// <summary>Flips the panel; the button's highlight and the catcher follow it.</summary>
    public void Toggle(TweenEngine tweens, UIButton_PowerUp owner)
    {
        Visible = !Visible;
        owner.Views.HighlightView.Node.SetActive(Visible);
        HideContentGlobalButton.Node.SetActive(Visible);
        tweens.Kill(Container);
        if (Visible)
        {
            var x = PowerUpsToMakeOffset.All(b => !b.Views.ButtonObject.ActiveSelf) ? Offset : 0f;
            Container.AnchoredPosition = Container.AnchoredPosition with { X = x };
            if (Arrow is { } arrow) arrow.AnchoredPosition = new Vector2(-x, arrow.AnchoredPosition.Y);
            Container.SetActive(true);
            tweens.LocalScaleTo(Container, 1f, ToggleSeconds).SetEase(Ease.OutBack);
        }
        else
        {
            tweens.LocalScaleTo(Container, 0f, ToggleSeconds).SetEase(Ease.InBack);
        }
    }
}

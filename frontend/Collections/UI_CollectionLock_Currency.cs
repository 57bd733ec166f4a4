/*
 * Shows an item's price under a padlock and plays the lock's opening. The tile calls Setup
 * whenever it is given an item, which restores the full look, and runs AnimateUnlock inside its
 * own unlock routine, between the shake and the return of the selection marks.
 */
using System.Collections;
using System.Numerics;
using Spades.Framework.Text;
using Spades.Meta.Themes;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;
using Spades.Platform.Ui.Tweening;

namespace Spades.Frontend.Collections;

/// <summary>The lock of an item bought with spades: a padlock over the price, which opens and fades when the item is bought.</summary>
public sealed class UI_CollectionLock_Currency(TweenEngine tweens) : CollectionLock
{
    public const float LockSeconds = 0.3f;
    public const float GroupFadeSeconds = 0.3f;
    public const float GroupWaitSeconds = 0.1f;

    public required CanvasGroup CanvasGroup { get; init; }
    public required Image LockView { get; init; }
    public required Image PriceView { get; init; }
    public required TextLabel PriceTextView { get; init; }
    public IReadOnlyDictionary<ThemeCategory, Sprite> PriceSprites { get; init; } = new Dictionary<ThemeCategory, Sprite>();

    public override void Setup(ThemeCategory category, ThemesSetItem item)
    {
        // Tweens are killed before the values are restored, since one still running would
        // overwrite them.
        tweens.Kill(LockView.Node);
        tweens.Kill(CanvasGroup);
        LockView.Node.LocalScale = Vector3.One;
        LockView.Alpha = 1f;
        CanvasGroup.Alpha = 1f;
        PriceTextView.Text = ExtensionsSpades.ConvertSpadesToString(item.Price);
        // A category without a sprite keeps the icon already shown.
        if (PriceSprites.TryGetValue(category, out var icon)) PriceView.Sprite = icon;
    }

    public override IEnumerator AnimateUnlock()
    {
        tweens.LocalScaleTo(LockView.Node, 2f, LockSeconds);
        tweens.AlphaTo(LockView, 0f, LockSeconds);
        yield return Wait.Seconds(LockSeconds);
        tweens.AlphaTo(CanvasGroup, 0f, GroupFadeSeconds);
        // Waits only 0.1 of the fade's 0.3 seconds, so the tile's marks start growing during the
        // fade; their 0.3 seconds outlast the remaining 0.2 before the tile updates the lock
        // container.
        yield return Wait.Seconds(GroupWaitSeconds);
    }
}

using System.Numerics;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Scrolling;

namespace Spades.Debug.CodeUI.Components;

/// <summary>
/// Hides a scroll view's bar while everything fits, and then widens the viewport over the strip the
/// bar leaves free. It lives on the scroll view's node, so it keeps watching while the bar is hidden.
/// </summary>
public sealed class ScrollbarAutoHide(ScrollView scroll, Node bar, ScrollAxis axis, float thickness) : Component
{
    private bool? _shown;

    protected override void Update(GameClock clock)
    {
        if (scroll.Content is null) return;
        var i = (int)axis;
        var needed = scroll.Content.Rect.Size[i] > Node.Rect.Size[i] + 0.5f;
        if (needed == _shown) return;
        _shown = needed;
        bar.SetActive(needed);
        var viewport = scroll.Viewport;
        // The bar runs along the right edge (vertical) or the bottom (horizontal).
        var across = 1 - i;
        var size = Vector2.Zero;
        var offset = Vector2.Zero;
        if (needed)
        {
            size[across] = -thickness;
            offset[across] = axis == ScrollAxis.Vertical ? -thickness / 2 : thickness / 2;
        }
        viewport.SizeDelta = size;
        viewport.AnchoredPosition = offset;
    }
}

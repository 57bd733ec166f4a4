using System.Numerics;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Input;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Scrolling;

namespace Spades.Debug.CodeUI.Components;

/// <summary>
/// The bar of a scroll view: its handle shows which part of the content is in view and how much of
/// it, and dragging the handle (or anywhere on the bar) scrolls. The vertical bar runs bottom to
/// top, the horizontal one left to right.
/// </summary>
public sealed class Scrollbar(ScrollView scroll, Node handle, ScrollAxis axis) : Component, IBeginDragHandler, IDragHandler
{
    private float _startValue;

    public ScrollView Scroll { get; } = scroll;
    public Node Handle { get; } = handle;
    public ScrollAxis Axis { get; } = axis;

    /// <summary>The share of the content in view, 0..1.</summary>
    public float HandleSize { get; private set; } = 1f;

    public void OnBeginDrag(PointerEventData eventData) => _startValue = Value;

    public void OnDrag(PointerEventData eventData)
    {
        var scale = Node.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        var moved = eventData.Position - eventData.PressPosition;
        var along = Axis == ScrollAxis.Vertical ? -moved.Y : moved.X;
        var length = (Axis == ScrollAxis.Vertical ? Node.Rect.Height : Node.Rect.Width) * (1 - HandleSize) * scale;
        if (length <= 0) return;
        Value = Math.Clamp(_startValue + along / length, 0f, 1f);
    }

    private float Value
    {
        get => Axis == ScrollAxis.Vertical ? Scroll.VerticalNormalizedPosition : Scroll.HorizontalNormalizedPosition;
        set
        {
            if (Axis == ScrollAxis.Vertical) Scroll.VerticalNormalizedPosition = value;
            else Scroll.HorizontalNormalizedPosition = value;
        }
    }

    protected override void Update(GameClock clock)
    {
        var content = Scroll.Content;
        if (content is null) return;
        var i = (int)Axis;
        var view = Scroll.Viewport.Rect.Size[i];
        var total = content.Rect.Size[i];
        HandleSize = total > 0 ? Math.Clamp(view / total, 0.05f, 1f) : 1f;
        var start = Math.Clamp(Value, 0f, 1f) * (1 - HandleSize);
        var min = Vector2.Zero;
        var max = Vector2.One;
        min[i] = start;
        max[i] = start + HandleSize;
        Handle.AnchorMin = min;
        Handle.AnchorMax = max;
        Handle.SizeDelta = Vector2.Zero;
        Handle.AnchoredPosition = Vector2.Zero;
    }
}

using System.Numerics;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Input;
using Spades.Platform.Ui.Nodes;

namespace Spades.Debug.Menu;

/// <summary>
/// Makes the opener button draggable. It takes the button's click over: a drag moves the button by
/// the pointer's movement, and only a tap without a drag opens the menu.
/// </summary>
public sealed class DebugMenuOpener(Action onClick) : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IPointerClickHandler
{
    private bool _dragged;
    private Vector2 _startPosition;

    public void OnPointerDown(PointerEventData eventData)
    {
        _dragged = false;
        _startPosition = Node.AnchoredPosition;
    }

    public void OnBeginDrag(PointerEventData eventData) => _dragged = true;

    public void OnDrag(PointerEventData eventData)
    {
        _dragged = true;
        var scale = Node.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        var moved = eventData.Position - eventData.PressPosition;
        // Screen pixels run downwards, canvas units upwards.
        Node.AnchoredPosition = _startPosition + new Vector2(moved.X, -moved.Y) / scale;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!_dragged) onClick();
    }
}

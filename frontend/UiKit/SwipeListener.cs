using System.Numerics;
using Spades.Framework.UI.Transitions;
using Spades.Platform.Ui.Input;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.UiKit;

/// <summary>Reports the main direction of each finished drag on its node.</summary>
public sealed class SwipeListener : Component, IDragHandler, IEndDragHandler
{
    private const float MinLength = 0.00001f;

    public event Action<Direction>? OnSwipe;

    /// <summary>
    /// The direction of a vector (y up): the longer axis wins, the vertical one on a tie; a vector
    /// of no length reads as <see cref="Direction.Bottom"/>.
    /// </summary>
    public static Direction GetDragDirection(Vector3 drag)
    {
        var d = new Vector2(drag.X, drag.Y);
        d = d.Length() > MinLength ? Vector2.Normalize(d) : Vector2.Zero;
        if (MathF.Abs(d.X) > MathF.Abs(d.Y)) return d.X > 0 ? Direction.Right : Direction.Left;
        return d.Y > 0 ? Direction.Top : Direction.Bottom;
    }

    public void OnDrag(PointerEventData eventData)
    {
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        // Pointer positions are screen pixels with y down.
        var d = eventData.Position - eventData.PressPosition;
        OnSwipe?.Invoke(GetDragDirection(new Vector3(d.X, -d.Y, 0)));
    }
}

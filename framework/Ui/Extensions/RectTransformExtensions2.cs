using System.Numerics;
using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.Extensions;

/// <summary>Sizes of a layout rectangle, read and changed around its pivot whatever its anchors.</summary>
public static class RectTransformExtensions2
{
    public static float GetWidth(this Node rect) => rect.Rect.Width;

    public static float GetHeight(this Node rect) => rect.Rect.Height;

    /// <summary>
    /// Resizes around the pivot: the lower offset moves by -(change x pivot) and the upper offset by
    /// +(change x (1 - pivot)) on each axis, so the pivot stays where it is.
    /// </summary>
    public static void SetSizeAroundPivot(this Node rect, float width, float height)
    {
        var change = new Vector2(width, height) - rect.Rect.Size;
        var offsetMin = rect.OffsetMin - change * rect.Pivot;
        var offsetMax = rect.OffsetMax + change * (Vector2.One - rect.Pivot);
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
    }

    public static void SetWidth(this Node rect, float width) => rect.SetSizeAroundPivot(width, rect.GetHeight());

    public static void SetHeight(this Node rect, float height) => rect.SetSizeAroundPivot(rect.GetWidth(), height);
}

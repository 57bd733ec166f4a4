using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.UiKit;

/// <summary>Insets of a stretched layout rectangle from its parent's edges, one edge at a time.</summary>
public static class RectTransformExtensionsSpades
{
    public static void SetLeft(this Node rect, float left) => rect.OffsetMin = rect.OffsetMin with { X = left };

    public static void SetRight(this Node rect, float right) => rect.OffsetMax = rect.OffsetMax with { X = -right };

    public static void SetTop(this Node rect, float top) => rect.OffsetMax = rect.OffsetMax with { Y = -top };

    public static void SetBottom(this Node rect, float bottom) => rect.OffsetMin = rect.OffsetMin with { Y = bottom };
}

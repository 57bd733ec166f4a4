using System.Numerics;
using Spades.Debug.CodeUI.Styling;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Layout;

namespace Spades.Debug.CodeUI.Widgets;

/// <summary>A column. Always active; unlike the row it takes the spacing before the child alignment.</summary>
public class VerticalGroup(string name = "vertical group", IEnumerable<Element>? children = null, Padding padding = default,
    float spacing = HorizontalOrVerticalGroup<VerticalLayoutGroup>.DefaultSpacing, Alignment childAlignment = Alignment.MiddleCenter,
    bool childControlWidth = true, bool childControlHeight = true, bool childForceExpandWidth = true,
    bool childForceExpandHeight = true, Vector2? anchorPosition = null, Vector2? anchorMin = null, Vector2? anchorMax = null,
    Vector2? pivot = null, Vector2? sizeDelta = null, RefElementBase? refElement = null, Styles? styles = null)
    : HorizontalOrVerticalGroup<VerticalLayoutGroup>(name, children, padding, childAlignment, spacing, childControlWidth,
        childControlHeight, childForceExpandWidth, childForceExpandHeight, anchorPosition, anchorMin, anchorMax, pivot, sizeDelta,
        true, refElement, styles);

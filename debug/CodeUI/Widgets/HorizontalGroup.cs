using System.Numerics;
using Spades.Debug.CodeUI.Styling;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Layout;

namespace Spades.Debug.CodeUI.Widgets;

/// <summary>A row. Always active.</summary>
public class HorizontalGroup(string name = "horizontal group", IEnumerable<Element>? children = null, Padding padding = default,
    Alignment childAlignment = Alignment.MiddleCenter, float spacing = HorizontalOrVerticalGroup<HorizontalLayoutGroup>.DefaultSpacing,
    bool childControlWidth = true, bool childControlHeight = true, bool childForceExpandWidth = true,
    bool childForceExpandHeight = true, Vector2? anchorPosition = null, Vector2? anchorMin = null, Vector2? anchorMax = null,
    Vector2? pivot = null, Vector2? sizeDelta = null, RefElementBase? refElement = null, Styles? styles = null)
    : HorizontalOrVerticalGroup<HorizontalLayoutGroup>(name, children, padding, childAlignment, spacing, childControlWidth,
        childControlHeight, childForceExpandWidth, childForceExpandHeight, anchorPosition, anchorMin, anchorMax, pivot, sizeDelta,
        true, refElement, styles);
